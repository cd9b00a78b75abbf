/*
 * Looks at the four neighbours of each walkable slab and treats a neighbour without a floor within
 * climbing height as blocked. The floors in a disc around that blocked cell are then marked as
 * taken. Neither IsWalkable nor FloorNear reads that mark, so marks set early in the scan do not
 * make further cells look blocked.
 */
using System.Runtime.CompilerServices;

namespace Vistoran.Platform.Navigation;

/// <summary>Second stage: floor nearer to a wall or a ledge than the walker's radius is ruled out.</summary>
internal static class Erosion
{
    private const int Radius = BakeSettings.Clearance;

    // Measured between cell centres, which lie further apart than the cells themselves.
    private const float ReachSquared = (Radius + 0.75f) * (Radius + 0.75f);

    public static void Apply(HeightField field)
    {
        int size = field.Size;
        for (int z = 0; z < size; z++)
        {
            for (int x = 0, cell = z * size; x < size; x++, cell++)
            {
                for (int index = field.Lowest(cell); index != 0; index = field[index].Next)
                {
                    if (field[index].IsWalkable)
                    {
                        float height = field[index].Floor;
                        KeepClearIfBlocked(field, x - 1, z, height);
                        KeepClearIfBlocked(field, x + 1, z, height);
                        KeepClearIfBlocked(field, x, z - 1, height);
                        KeepClearIfBlocked(field, x, z + 1, height);
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void KeepClearIfBlocked(HeightField field, int x, int z, float height)
    {
        // The casts turn -1 into a huge number, so one comparison checks both ends. Cells beyond
        // the field do not count as blocked.
        if ((uint)x < field.Size && (uint)z < field.Size && field.FloorNear(z * field.Size + x, height, BakeSettings.Climb) == 0)
        {
            KeepClear(field, x, z, height);
        }
    }

    private static void KeepClear(HeightField field, int blockedX, int blockedZ, float height)
    {
        for (int z = Math.Max(blockedZ - Radius, 0); z <= Math.Min(blockedZ + Radius, field.Size - 1); z++)
        {
            for (int x = Math.Max(blockedX - Radius, 0); x <= Math.Min(blockedX + Radius, field.Size - 1); x++)
            {
                // The reach is 3.75 cells, squared 14.06: an offset of (3, 2) gives 13 and is
                // taken, while (3, 3) gives 18 and stays. Half the headroom covers floors a step
                // or more up or down, yet leaves other storeys alone.
                if ((x - blockedX) * (x - blockedX) + (z - blockedZ) * (z - blockedZ) < ReachSquared
                    && field.FloorNear(z * field.Size + x, height, BakeSettings.Headroom / 2f) is not 0 and var slab)
                {
                    field[slab].IsTaken = true;
                }
            }
        }
    }
}
