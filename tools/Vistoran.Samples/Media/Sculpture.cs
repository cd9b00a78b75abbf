namespace Vistoran.Samples;

/// <summary>A 3-D model, centred on its middle, and how tall it is in metres.</summary>
internal record Sculpture(string Path, string Title, string Description, float Height) : Exhibit(Path, Title, Description);

/// <summary>Triangles in the right-handed space of model files, counter-clockwise from outside.</summary>
internal sealed record Shape(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices)
{
    /// <summary>Samples a surface over the unit square. It faces the side from which u runs right and v runs up.</summary>
    public static Shape Sample(int columns, int rows, Func<float, float, Vector3> surface)
    {
        const float Nudge = 0.0005f;
        Vector2[] uvs = [.. Steps(rows + 1).SelectMany(v => Steps(columns + 1).Select(u => new Vector2(u, v)))];
        IEnumerable<int> cells = Enumerable.Range(0, rows * (columns + 1)).Where(i => i % (columns + 1) < columns);
        return new Shape(
            [.. uvs.Select(uv => surface(uv.X, uv.Y))],
            [.. uvs.Select(uv => Normal(uv.X, Math.Clamp(uv.Y, Nudge, 1f - Nudge)))],
            uvs,
            [.. cells.SelectMany(i => new[] { i, i + 1, i + columns + 2, i, i + columns + 2, i + columns + 1 })]);

        Vector3 Normal(float u, float v) => Vector3.Normalize(Vector3.Cross(
            surface(u + Nudge, v) - surface(u - Nudge, v), surface(u, v + Nudge) - surface(u, v - Nudge)));
    }

    /// <summary>A profile of (radius, height), from the bottom up, turned about the y axis.</summary>
    public static Shape Turn(int rows, Func<float, Vector2> profile) => Sample(40, rows, (u, v) =>
        new Vector3(MathF.Sin(u * MathF.Tau) * profile(v).X, profile(v).Y, MathF.Cos(u * MathF.Tau) * profile(v).X));
}
