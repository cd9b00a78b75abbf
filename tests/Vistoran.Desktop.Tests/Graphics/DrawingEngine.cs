/*
 * Gives rendering tests an off-screen OpenGL window of 256 by 256 pixels and a GlRenderer that the
 * test engine draws with. The constructor brings up SDL, the context, the renderer and the camera
 * in that order, since each step relies on the one before. Tests spawn squares with Show and
 * Unlit, sample the picture with Look and compare through AssertColor. Dispose takes the stack
 * down from the renderer backwards.
 */
using SDL;
using Vistoran.Desktop.Graphics;
using Vistoran.Platform.Rendering;
using static SDL.SDL3;

namespace Vistoran.Desktop.Tests.Graphics;

/// <summary>A test engine that really draws, off screen, with a camera at the origin. SDL allows one at a time.</summary>
internal sealed unsafe class DrawingEngine : TestEngine
{
    /// <summary>
    /// Test classes that share this collection name are run one after another by xUnit, which keeps
    /// two engines from using the process-wide SDL state at once.
    /// </summary>
    public const string Collection = "OpenGL";
    public const int Size = 256;

    private readonly SDL_GLContextState* _context;

    public DrawingEngine(int samples = 0)
    {
        // The hint must precede SDL_Init, which picks the driver, and the override priority beats
        // an environment variable.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        // Context attributes only count for windows and contexts created after them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        _context = SDL_GL_CreateContext(SDL_CreateWindow("Test", Size, Size, SDL_WindowFlags.SDL_WINDOW_OPENGL));
        Assert.True(_context is not null, SDL_GetError());
        Screen.Current.Resize(Size, Size);
        Renderer = new GlRenderer(GetProcAddress, samples);
        Engine.Provide<IGraphics>(Renderer);
        Engine.Draw = Renderer.Draw;
        Camera = new SceneObject().Spawn().Add(new Camera { Background = CameraBackground.Color });
    }

    public GlRenderer Renderer { get; }
    public Camera Camera { get; }

    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);

    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>A square that faces the camera and, at distance 1, just fills its picture.</summary>
    public static SceneObject Show(Material material, float distance = 1f, float x = 0f) => new SceneObject
    {
        LocalPosition = new Vector3(x, 0f, distance),
        LocalScale = new Vector3(2f * MathF.Tan(MathF.PI / 6f)),
        Components = { new MeshRenderer(Primitives.Quad, material) },
    }.Spawn();

    public static Material Unlit(Color color) => new(Shader.Unlit) { Color = color };

    public static Material Unlit(Texture texture) => new(Shader.Unlit) { MainTexture = texture };

    /// <summary>
    /// The tolerance lets a single channel be off by three steps of 255 (0.0118) but not by four
    /// (0.0157).
    /// </summary>
    public static void AssertColor(Color expected, Color actual) => Assert.True(
        Vector4.Distance(Appearance.ToVector(expected), Appearance.ToVector(actual)) < 0.012f, $"{actual} is not {expected}");

    /// <summary>The colour at a place on the screen, in fractions from the bottom left.</summary>
    public Color Look(float x = 0.5f, float y = 0.5f) => Renderer.CaptureScreen().GetPixel((int)(x * Size), (int)(y * Size));

    public override void Dispose()
    {
        // The renderer goes first because its GPU objects can only be freed while the context
        // exists.
        Renderer.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_Quit();
        base.Dispose();
    }
}
