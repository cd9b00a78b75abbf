namespace Vistoran.Samples;

/// <summary>The walls of a room, numbered as quarter turns from looking along z.</summary>
internal enum Side
{
    North,
    East,
    South,
    West,
}

/// <summary>The look of a wall's side: a colour that tints a texture.</summary>
internal sealed record Finish(uint Rgb, string Texture = Surfaces.Plaster)
{
    public string ColorText => Color.FromRgb(Rgb).ToRGBString();

    /// <summary>A colour in which lettering can be read on it.</summary>
    public Color Lettering => Color.FromRgb(Color.FromRgb(Rgb).Grayscale > 0.55f ? 0x24221Fu : 0xF6F1E7u);
}

/// <summary>A place on an upright surface, or on the floor, and the way that a thing there faces.</summary>
internal readonly record struct Spot(Vector3 Position, Vector3 Facing, Color Lettering = default)
{
    public Quaternion Rotation => Quaternion.Looking(Facing);

    /// <summary>Moved as someone who looks at the spot would say it.</summary>
    public Spot Moved(float right = 0f, float up = 0f, float nearer = 0f) =>
        this with { Position = Position + Vector3.Cross(Facing, Vector3.Up) * right + Vector3.Up * up + Facing * nearer };
}

/// <summary>A rectangle on the grid, between the centre lines of its walls.</summary>
internal sealed record Room(int West, int South, int East, int North, Finish Finish)
{
    /// <summary>From a wall's centre line to where a flat artifact hangs: half the thickness, and a little air.</summary>
    private const float HangingDistance = 0.11f;

    private const float EyeLevel = 1.75f;

    /// <summary>Walls that differ from the rest.</summary>
    public Dictionary<Side, Finish> Features { get; } = [];

    public Vector3 Centre => new((West + East) / 2f, 0f, (South + North) / 2f);

    /// <summary>In order around the room.</summary>
    public Vector3[] Corners => [new(West, 0f, South), new(East, 0f, South), new(East, 0f, North), new(West, 0f, North)];

    public static Vector3 Toward(Side side) => Vector3.Round(Quaternion.Euler(0f, 90f * (int)side, 0f) * Vector3.Forward);

    public bool Contains(Vector3 point) => Math3d.IsPointInPolygon(point, Corners);

    public Finish FinishToward(Vector3 direction) =>
        Features.FirstOrDefault(feature => Toward(feature.Key) == direction).Value ?? Finish;

    /// <summary>The middle of a wall's centre line.</summary>
    public Vector3 Middle(Side side) => Centre + Toward(side) * new Vector3(East - West, 0f, North - South) / 2f;

    /// <summary>A place on a wall, some way to the right of its middle.</summary>
    public Spot On(Side side, float right = 0f, float height = EyeLevel) =>
        new Spot(Middle(side), -Toward(side), FinishToward(Toward(side)).Lettering).Moved(right, height, HangingDistance);

    /// <summary>The same on the other face of the wall.</summary>
    public Spot Outside(Side side, float right, float height) =>
        new Spot(Middle(side), Toward(side), Finish.Lettering).Moved(right, height, HangingDistance);

    /// <summary>A place on the floor, measured from the centre.</summary>
    public Spot Floor(float x, float z, Side facing = Side.South) => new(Centre + new Vector3(x, 0f, z), Toward(facing));
}
