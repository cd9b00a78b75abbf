using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>
/// Drivers compile a shader when it first draws, which takes several frames' time. Drawing the usual variants once at the
/// start keeps that out of the visit.
/// </summary>
internal static class WarmUp
{
    private const ShaderFeatures Lit = ShaderFeatures.Lit;
    private const ShaderFeatures Textured = ShaderFeatures.Textured;

    private static readonly (ShaderFeatures Features, bool Repeats)[] Usual =
    [
        (ShaderFeatures.None, false),
        (Textured, false),
        (Textured | ShaderFeatures.Glowing, false),
        (Textured | ShaderFeatures.Blended, false),
        (Textured | ShaderFeatures.Blended | ShaderFeatures.Premultiplied, false),
        (Lit, false),
        (Lit | Textured, false),
        (Lit | Textured, true),
        (Lit | ShaderFeatures.Sculpted, false),
        (Lit | ShaderFeatures.Sculpted | Textured, true),
        (Lit | ShaderFeatures.Sculpted | ShaderFeatures.Dissolve, false),
    ];

    public static void Run(Device device, Painter painter)
    {
        using var texture = new TextureStorage(device, 4, 4, hasMipmaps: true);
        painter.Clear();
        foreach ((ShaderFeatures features, bool repeats) in Usual)
        {
            var state = new DrawState { Features = features, Texture = texture, Repeats = repeats, Precedence = 1 };
            painter.Add(state, Primitives.Quad, 0, Appearance.Plain);
        }

        painter.Upload();
        device.Gl.Viewport(0, 0, 2, 2);
        painter.Draw(.., Matrix4x4.Identity, 0f);
    }
}
