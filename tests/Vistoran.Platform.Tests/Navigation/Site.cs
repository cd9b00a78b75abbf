/*
 * Sets up the scene for navigation tests: a ground, a surface to bake, and helpers for boxes,
 * agents, paths and probes. The helpers are static and work on the current worlds, so a Site must
 * exist before they are called. Paths and samples need a finished bake, while IsBlocked asks the
 * physics colliders and so checks the mesh independently.
 */
using Vistoran.Platform.Navigation;
using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Tests.Navigation;

/// <summary>A ground at height 0 to build on and bake.</summary>
internal sealed class Site : TestEngine
{
    public Site(float size = 40f)
    {
        // One unit thick and centred at -0.5, which puts its top at 0.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));
        Surface = new SceneObject().Spawn().Add(new NavigationSurface { TileSizeOverride = 32 });
    }

    public NavigationSurface Surface { get; }

    public static SceneObject Box(Vector3 center, Vector3 size, Vector3 angles = default) =>
        new SceneObject { Position = center, Rotation = Quaternion.Euler(angles) }.Add(new BoxCollider { Size = size })
            .Object.Spawn();

    public static NavigationPath Path(Vector3 from, Vector3 to)
    {
        var path = new NavigationPath();
        NavigationWorld.Current.CalculatePath(from, to, path);
        return path;
    }

    /// <summary>
    /// The tolerance of 0.02 is tight, so a point at the wrong height or just off the mesh doesn't
    /// count.
    /// </summary>
    public static bool IsWalkable(Vector3 point) => NavigationWorld.Current.SamplePosition(point, 0.02f, out _);

    /// <summary>
    /// Casts one unit above the points, clear of the ground and below the lintels of the hall's
    /// doors, which begin at 3.
    /// </summary>
    public static bool IsBlocked(Vector3 from, Vector3 to) => PhysicsWorld.Current.Raycast(
        new Ray(from + Vector3.Up, (to - from).Normalized), out _, Vector3.Distance(from, to), LayerMask.All);

    public static NavigationAgent Agent(Vector3 position)
    {
        NavigationAgent agent = new SceneObject().Spawn().Add(new NavigationAgent());
        agent.Warp(position);
        return agent;
    }

    public void Bake()
    {
        Surface.Bake();
        // The bake goes on over several frames, so the engine has to run before the mesh can be
        // used.
        RunUntil(() => !Surface.IsBaking);
    }

    /// <summary>Rooms of 10 x 10 with a door in every inner wall and one entrance, like the large hall, baked.</summary>
    public static Site Hall()
    {
        var site = new Site(100f);
        foreach (bool alongX in (bool[])[true, false])
        {
            for (int line = -30; line <= 30; line += 10)
            {
                for (int middle = -25; middle <= 25; middle += 10)
                {
                    // Lines at -30 and 30 are outer walls and stay closed, except for the one
                    // entrance at x = -5, z = -30.
                    bool hasDoor = Math.Abs(line) < 30 || (alongX && line == -30 && middle == -5);
                    // A side of 10 is split into 3.25 + 3.5 + 3.25. The centres of the outer
                    // pieces lie 1.75 + 1.625 = 3.375 from the middle.
                    Wall(alongX, line, middle - 3.375f, 3.25f, 0f);
                    Wall(alongX, line, middle + 3.375f, 3.25f, 0f);
                    Wall(alongX, line, middle, 3.5f, hasDoor ? 3f : 0f);
                }
            }
        }

        site.Bake();
        return site;

        // Every piece ends at height 4. A bottom of 3 gives a lintel of height 1 centred at 3.5,
        // with the door open below it; a bottom of 0 gives a full wall.
        static void Wall(bool alongX, float line, float middle, float length, float bottom) => Box(
            alongX ? new(middle, 2 + bottom / 2, line) : new(line, 2 + bottom / 2, middle),
            alongX ? new(length, 4 - bottom, 0.2f) : new(0.2f, 4 - bottom, length));
    }
}
