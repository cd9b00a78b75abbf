/*
 * Draws a sprite as one quad, or as a grid of nine when it has a border. A change of Sprite or
 * Size drops the cached mesh, and the next read of Geometry slices a new one. Texture and tint
 * come in through SurfaceAt and leave the mesh alone.
 */
namespace Vistoran.Platform.Rendering;

/// <summary>
/// Shows a sprite centred in its object's x-y plane: unlit, blended, seen from both sides and reading right from -z.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;
    private Mesh? _mesh;

    public Sprite? Sprite
    {
        get;
        set => _mesh = Change(ref field, value) ? null : _mesh;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The size shown; unless set, the sprite's own.</summary>
    [NotCopied]
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.One;
        set => _mesh = Change(ref _size, value) ? null : _mesh;
    }

    protected internal override Mesh? Geometry => Sprite is null ? null : _mesh ??= Slice(Sprite, Size);

    protected internal override Surface SurfaceAt(int subMesh)
    {
        Surface surface = base.SurfaceAt(subMesh);
        Color tint = surface.Color;
        return surface with
        {
            Texture = Sprite?.Texture,
            Color = new Color(tint.R * Color.R, tint.G * Color.G, tint.B * Color.B, tint.A * Color.A),
            Transparency = Transparency.Blended,
            IsDoubleSided = true,
        };
    }

    protected internal override void OnCopiedFrom(Component original)
    {
        base.OnCopiedFrom(original);
        // Size falls back to the sprite's own size, so copying the property would pin that size in
        // the copy. The nullable field keeps "not set" as it is.
        _size = ((SpriteRenderer)original)._size;
    }

    protected override Material CreateDefaultMaterial() => new(Shader.Unlit) { Transparency = Transparency.Blended };

    private static Mesh Slice(Sprite sprite, Vector2 size)
    {
        Vector2 half = size * 0.5f;
        // With a border of 20 pixels at 100 per unit and a width of 3, half is 1.5 and inner is
        // 1.3. The border is held to half the size, so the inner stops can meet but not cross;
        // CopySign keeps that true for a negative size, which mirrors the sprite.
        Vector2 inner =
            half - Vector2.CopySign(Vector2.Min(new Vector2(sprite.Border / sprite.PixelsPerUnit), Vector2.Abs(half)), half);
        Vector2 inset = new Vector2(sprite.Border) / new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        Vector2[] stops = sprite.Border > 0f ? [-half, -inner, inner, half] : [-half, half];
        Vector2[] uvs = sprite.Border > 0f
            ? [Vector2.Zero, inset, Vector2.One - inset, Vector2.One]
            : [Vector2.Zero, Vector2.One];
        var builder = new MeshBuilder();
        for (int y = 0; y < stops.Length; y++)
        {
            for (int x = 0; x < stops.Length; x++)
            {
                int at =
                    builder.AddVertex(new Vector3(stops[x].X, stops[y].Y, 0f), -Vector3.Forward, new Vector2(uvs[x].X, uvs[y].Y));
                if (x > 0 && y > 0)
                {
                    // Vertices run row by row, so with four stops vertex 5 completes the quad 0,
                    // 4, 5, 1.
                    builder.AddQuad(at - stops.Length - 1, at - 1, at, at - stops.Length);
                }
            }
        }

        return builder.Build(nameof(Sprite));
    }
}
