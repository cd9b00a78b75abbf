namespace Vistoran.Platform.Navigation;

/// <summary>Third stage, and all that is kept of a tile: walkable cells side by side in one row, on one slope.</summary>
/// <param name="East">One past the last cell.</param>
/// <param name="Height">The floor at the middle of the first cell.</param>
/// <param name="Rise">Units gained from one cell to the next.</param>
internal readonly record struct Strip(int Row, int West, int East, float Height, float Rise)
{
    /// <summary>Units by which a floor may differ from the strip that stands for it.</summary>
    public const float Tolerance = 0.002f;

    public float HeightAt(int cell) => Height + (cell - West) * Rise;

    /// <summary>The strips of one square of cells in the field, row by row and from west to east.</summary>
    /// <param name="west">The square's first column in the field.</param>
    /// <param name="south">Its first row.</param>
    public static Strip[] ReadAll(HeightField field, int west, int south, int side, List<Strip> scratch)
    {
        scratch.Clear();
        int end = west + side;
        for (int z = south; z < south + side; z++)
        {
            for (int x = west; x < end; x++)
            {
                for (int index = field.Lowest(z * field.Size + x); index != 0; index = field[index].Next)
                {
                    if (field[index] is { IsTaken: false, IsWalkable: true })
                    {
                        scratch.Add(Read(field, x, z, end, field[index].Floor));
                    }
                }
            }
        }

        return [.. scratch];
    }

    private static Strip Read(HeightField field, int west, int z, int end, float height)
    {
        // Anything steeper than a floor can be is a step, and begins a strip of its own.
        float rise = 0f, reach = BakeSettings.CellSize + Tolerance;
        int x = west + 1;
        for (; x < end; x++, reach = Tolerance)
        {
            int next = field.FloorNear(z * field.Size + x, height + (x - west) * rise, reach);
            if (next == 0 || field[next].IsTaken)
            {
                break;
            }

            field[next].IsTaken = true;
            rise = x == west + 1 ? field[next].Floor - height : rise;
        }

        return new Strip(field.South + z, field.West + west, field.West + x, height, rise);
    }
}
