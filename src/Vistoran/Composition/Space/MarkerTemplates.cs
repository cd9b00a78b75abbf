namespace Vistoran.Composition;

/// <summary>The markers that the author sees while building.</summary>
internal static class MarkerTemplates
{
    private const int SpritePixels = 96;

    private static readonly Color Accent = Color.FromRgb(0xE8833A);

    /// <summary>A surveyor's pin for one end of the wall being drawn.</summary>
    public static SceneObject WallEnd(string name)
    {
        Mesh pin = new MeshBuilder()
            .AddLathe(Vector3.Zero, [new(0f, 0f), new(0.3f, 0f), new(0.3f, 0.04f), new(0.05f, 0.08f), new(0.05f, 1.2f)], 20)
            .AddSphere(Vector3.Up * 1.3f, 0.16f, 20)
            .Build(name);
        return new SceneObject(name)
        {
            Layer = Layers.Decor,
            IsActive = false,
            LocalPosition = Constants.NullVector,
            Components = { new MeshRenderer(pin, new Material { Color = Accent }) { IsEnabled = false } },
        };
    }

    /// <summary>The opening that a click would cut. It hangs from the opening's top and runs along z, like a wall.</summary>
    public static SceneObject DoorPreview(Material material)
    {
        Mesh opening = new MeshBuilder()
            .AddBox(Vector3.Down * Constants.DoorHeight / 2f, new Vector3(0.5f, Constants.DoorHeight, 3.5f))
            .Build(nameof(DoorPreview));
        return new SceneObject(nameof(DoorPreview))
        {
            Layer = Layers.Decor,
            IsActive = false,
            LocalPosition = new Vector3(1000f),
            Components = { new MeshRenderer(opening, material) },
        };
    }

    /// <summary>Where visits start: a target to drag it by, and an arrow ahead of it to turn it by.</summary>
    public static SceneObject EntranceIndicator() => new(nameof(EntranceIndicator))
    {
        Layer = Layers.Decor,
        LocalPosition = new Vector3(0f, 0f, -12f),

        // From the orbit camera it would be too small to take hold of.
        Components = { new ConstantScale { Scale = 0.05f, MaxScale = 2.5f } },
        Children =
        {
            Handle("PositionHandle", ahead: 0f, size: 1.3f, Target, new StartPositionDrag()),
            Handle("RotationHandle", ahead: 1.1f, size: 0.8f, Arrow, new StartRotationDrag()),
        },
    };

    // Shapes give the distance from their edge, negative inside, in a square from -1 to 1.
    private static float Disc(Vector2 at) => at.Length() - 0.96f;

    private static float Target(Vector2 at) => MathF.Min(MathF.Abs(at.Length() - 0.68f) - 0.08f, at.Length() - 0.3f);

    private static float Arrow(Vector2 at)
    {
        float slope = (at.Y + MathF.Abs(at.X)) * 0.7071f;
        return MathF.Max(MathF.Abs(slope - 0.25f) - 0.13f, (MathF.Abs(at.X) - at.Y) * 0.7071f - 0.55f);
    }

    /// <summary>A black symbol on a white disc, so that it shows on any floor.</summary>
    private static SceneObject Handle(
        string name, float ahead, float size, Func<Vector2, float> symbol, Component drag) => new(name)
        {
            Tag = Tags.EntranceMarker,
            Layer = Layers.Decor,
            LocalPosition = new Vector3(0f, 0.04f, ahead),
            LocalRotation = Quaternion.Euler(90f, 0f, 0f),
            Components =
        {
            new SpriteRenderer { Sprite = Draw(symbol, size), Color = Color.Black, SortingOrder = 1 },
            new BoxCollider { Size = new Vector3(size, size, 0.04f) },
            drag,
        },
            Children =
        {
            new SceneObject("Backing")
            {
                Layer = Layers.Decor,
                Components = { new SpriteRenderer { Sprite = Draw(Disc, size), Color = Color.White with { A = 0.85f } } },
            },
        },
        };

    private static Sprite Draw(Func<Vector2, float> shape, float size)
    {
        PixelTexture texture = PixelTexture.Generate(
            SpritePixels, SpritePixels, uv => Color.White with { A = 0.5f - shape(uv * 2f - Vector2.One) * SpritePixels / 2f });
        return new Sprite(texture, SpritePixels / size);
    }
}
