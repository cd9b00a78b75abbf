using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;
using Texture = Vistoran.Platform.Rendering.Texture;

namespace Vistoran.Desktop.Graphics;

/// <summary>Draws one view into a rectangle of the bound framebuffer.</summary>
/// <param name="mirrors">Without it, reflective floors are matt.</param>
internal sealed class ScenePass(GL gl, Painter painter, TextureCache textures, MeshCache meshes, MirrorPass? mirrors)
    : IDisposable
{
    // A surface that is off by less than this looks the same.
    private const float UnseenPixels = 0.8f;

    private readonly VisibleSet _visible = new();
    private readonly DrawOrder _order = new();
    private readonly SkyPass _sky = new(gl, textures);
    private readonly List<ResidentTexture?> _textures = new(1024);
    private readonly List<DrawState> _states = new(1024);

    /// <param name="target">The texture being drawn into, which cannot show itself.</param>
    public void Draw(in View view, Rect area, bool waitsForTextures, Texture? target = null)
    {
        if (area.Width < 1f || area.Height < 1f)
        {
            return;
        }

        _visible.Collect(view, (int)area.Height);
        mirrors?.Draw(_visible.Items, view, area, waitsForTextures);
        AskForTextures(view);
        textures.Deliver(waitsForTextures);
        int solidCalls = Record(view, target);

        Clear(view, area);
        Matrix4x4 toClip = ToClip(view with { Near = _visible.Near });
        painter.Draw(..solidCalls, toClip, view.Position.Y);
        if (view.Background == CameraBackground.Sky)
        {
            DrawSky(view, area);
        }

        painter.Draw(solidCalls.., toClip, view.Position.Y);
    }

    public void Dispose()
    {
        _sky.Dispose();
        mirrors?.Dispose();
    }

    private static Matrix4x4 ToClip(in View view)
    {
        Matrix4x4 toClip = Matrix4x4.CreateFromQuaternion(view.Rotation.Inverted) * view.Projection;
        if (view.MirrorHeight is { } height)
        {
            // The mirror itself is made the near plane, so no shader has to cut off what lies below it. The scale keeps
            // even a corner of the picture short of the far plane.
            float scale = 2f / view.ToViewSpace(Vector2.One, 1f).Length();
            (toClip.M13, toClip.M23, toClip.M33) = (-toClip.M14, scale - toClip.M24, -toClip.M34);
            toClip.M43 = scale * (view.Position.Y - height);
        }

        return toClip;
    }

    private void AskForTextures(in View view)
    {
        _textures.Clear();
        foreach (ref readonly DrawItem item in _visible.Items)
        {
            _textures.Add(item.Surface.Texture switch
            {
                null => null,
                (ImageTexture or PaintedTexture) and var scalable => textures.Ask(scalable, item.PixelsPerTexel(scalable)),
                var whole => textures.Ask(whole, 1f),
            });
        }

        if (view.Background == CameraBackground.Sky)
        {
            _sky.AskForTexture();
        }
    }

    // Returns how many of the calls are for solid surfaces.
    private int Record(in View view, Texture? target)
    {
        ReadOnlySpan<DrawItem> items = _visible.Items;
        _states.Clear();
        for (int i = 0; i < items.Length; i++)
        {
            _states.Add(new DrawState(items[i], _textures[i]));
        }

        painter.Clear();
        ReadOnlySpan<int> order = _order.Sort(items, CollectionsMarshal.AsSpan(_states), view);
        Record(order[.._order.SolidCount], view, target);
        int solidCalls = painter.CallCount;
        RecordReflections(view);
        Record(order[_order.SolidCount..], view, target);
        painter.Upload();
        return solidCalls;
    }

    private void Record(ReadOnlySpan<int> order, in View view, Texture? target)
    {
        foreach (int index in order)
        {
            ref readonly DrawItem item = ref _visible.Items[index];
            ResidentTexture? texture = _textures[index];

            // Without its texture, a shadow or a line of text would be a slab.
            bool isSlab = texture is { Best: null } && item.Surface.Transparency != Transparency.Opaque;
            if (isSlab || (target is not null && item.Surface.Texture == target))
            {
                continue;
            }

            Add(item, _states[index], new Appearance(item, view.Position, texture));
        }
    }

    // A reflective floor is drawn a second time, with the mirror image as a glaze.
    private void RecordReflections(in View view)
    {
        foreach (ref readonly DrawItem item in _visible.Items)
        {
            if (item.Reflection is { } reflection && mirrors?.PictureFor(item) is { } picture)
            {
                const ShaderFeatures Glaze = ShaderFeatures.Reflecting | ShaderFeatures.Blended;
                Vector4 tint = Vector4.One with { W = reflection.Strength };
                var appearance = new Appearance(item, view.Position, null) { Tint = tint };
                Add(item, new DrawState { Features = Glaze, Texture = picture, Precedence = 3 }, appearance);
            }
        }
    }

    private void Add(in DrawItem item, in DrawState state, in Appearance appearance)
    {
        if (StreamedGeometry.Suits(item.Mesh))
        {
            painter.Add(state, item.Mesh, item.SubMesh, appearance);
        }
        else
        {
            ResidentMesh mesh = meshes.Get(item.Mesh);
            painter.Add(state, mesh, mesh.Choose(item.SubMesh, item.UnitsPerPixel * UnseenPixels), appearance);
        }
    }

    // Only where solid surfaces may leave a gap: elsewhere every pixel of it would fail the depth test, at a cost.
    private void DrawSky(in View view, Rect area)
    {
        Rect open = _visible.OpenArea;
        if (open.Width <= 0f || open.Height <= 0f)
        {
            return;
        }

        // A pixel more on each side, against rounding.
        (float left, float bottom) = (area.X + (open.X * area.Width) - 1f, area.Y + (open.Y * area.Height) - 1f);
        (float right, float top) = (left + (open.Width * area.Width) + 2f, bottom + (open.Height * area.Height) + 2f);
        (int x, int y) = ((int)Math.Max(left, area.X), (int)Math.Max(bottom, area.Y));
        int width = (int)MathF.Ceiling(Math.Min(right, area.X + area.Width)) - x;
        int height = (int)MathF.Ceiling(Math.Min(top, area.Y + area.Height)) - y;
        gl.Scissor(x, y, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        _sky.Draw(view);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Clear(in View view, Rect area)
    {
        gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearColor(view.BackgroundColor.R, view.BackgroundColor.G, view.BackgroundColor.B, 1f);
        gl.Clear(
            ClearBufferMask.DepthBufferBit | (view.Background == CameraBackground.Color ? ClearBufferMask.ColorBufferBit : 0));
        gl.Disable(EnableCap.ScissorTest);
    }
}
