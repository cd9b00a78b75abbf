namespace Vistoran.Platform.Navigation;

/// <summary>A stretch of a cell's height with no room to stand inside it.</summary>
internal struct Slab
{
    public float Bottom;
    public float Top;

    /// <summary>The height of its highest floor at the middle of the cell.</summary>
    public float Floor;

    public int Solid;

    /// <summary>The next slab up in the same cell, or 0.</summary>
    public int Next;

    /// <summary>Whether a later stage has used up or ruled out its floor.</summary>
    public bool IsTaken;

    public readonly bool IsWalkable => Top - Floor <= BakeSettings.Climb;
}

/// <summary>A square of tiles and its border as columns of slabs. It is filled anew for each square.</summary>
internal sealed class HeightField(int largestSide)
{
    private readonly int[] _lowest = new int[(largestSide + TileGrid.Border * 2) * (largestSide + TileGrid.Border * 2)];
    private Slab[] _slabs = new Slab[4096];
    private int _count;

    /// <summary>Cells along a side, border included.</summary>
    public int Size { get; private set; }

    public int West { get; private set; }
    public int South { get; private set; }

    public ref Slab this[int slab] => ref _slabs[slab];

    /// <param name="side">Cells along a side of the square, without the border: at most the largest side.</param>
    public void Reset(int west, int south, int side)
    {
        (West, South, Size, _count) = (west - TileGrid.Border, south - TileGrid.Border, side + TileGrid.Border * 2, 1);
        Array.Clear(_lowest, 0, Size * Size);
    }

    /// <summary>The lowest slab of a cell, or 0.</summary>
    public int Lowest(int cell) => _lowest[cell];

    /// <summary>The walkable slab of a cell whose floor is within reach of a height, or 0.</summary>
    public int FloorNear(int cell, float height, float reach)
    {
        for (int index = _lowest[cell]; index != 0; index = _slabs[index].Next)
        {
            ref Slab slab = ref _slabs[index];
            if (MathF.Abs(slab.Floor - height) <= reach && slab.IsWalkable)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Adds matter to a cell. Gaps too low to stand in are closed, and so is the inside of a solid.</summary>
    public void Add(int cell, float bottom, float top, float floor, int solid)
    {
        if (_count == _slabs.Length)
        {
            Array.Resize(ref _slabs, _count * 2);
        }

        Slab[] slabs = _slabs;
        ref int link = ref _lowest[cell];
        for (int index = solid == 0 ? 0 : link; index != 0; index = slabs[index].Next)
        {
            if (slabs[index].Solid == solid)
            {
                (bottom, top) = (float.MinNative(bottom, slabs[index].Bottom), float.MaxNative(top, slabs[index].Top));
            }
        }

        while (link != 0 && bottom - slabs[link].Top >= BakeSettings.Headroom)
        {
            link = ref slabs[link].Next;
        }

        int place = 0, above = link;
        for (; above != 0 && slabs[above].Bottom - top < BakeSettings.Headroom; above = slabs[above].Next)
        {
            ref Slab merged = ref slabs[place = above];
            (bottom, top) = (float.MinNative(bottom, merged.Bottom), float.MaxNative(top, merged.Top));
            floor = float.MaxNative(floor, merged.Floor);
        }

        link = place == 0 ? _count++ : place;
        slabs[link] = new Slab { Bottom = bottom, Top = top, Floor = floor, Solid = solid, Next = above };
    }
}
