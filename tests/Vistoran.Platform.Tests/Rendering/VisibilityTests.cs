/*
 * Checks which renderers VisibleSet collects for a camera: nothing that can be seen may be
 * missing, while hidden, back-facing and undrawable pieces are left out. Put spawns a mesh, and
 * Collect rebuilds the set for the camera's present view and returns the positions in it.
 * Positions stand in for identities, so pieces that a test tells apart need different ones. The
 * camera starts at the origin looking along positive Z.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Rendering;

public sealed class VisibilityTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine is up before the camera's object is
    /// made. xUnit creates an instance for each test case, and so a fresh engine.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly VisibleSet _visible = new();
    private readonly Camera _camera = new SceneObject().Add(new Camera());

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("solid", false)]
    [InlineData("mirrored", false)]
    [InlineData("seen orthographically", false)]
    [InlineData("turned away", true)]
    [InlineData("glass", true)]
    [InlineData("dissolving", true)]
    [InlineData("on a hidden layer", true)]
    [InlineData("nearer than the near plane", true)]
    [InlineData("before a handle", true)]
    public void OnlyAWallThatIsDrawnSolidHidesWhatIsBehindIt(string wallIs, bool shows)
    {
        var material = new Material(wallIs == "dissolving" ? Shader.Dissolve : Shader.Lit);
        material.Transparency = wallIs == "glass" ? Transparency.Blended : Transparency.Opaque;
        // A negative X scale reverses the winding of the triangles, yet the wall must still count
        // as facing the camera.
        var scale = new Vector3(wallIs == "mirrored" ? -8f : 8f, 8f, 1f);
        SceneObject wall =
            Put(Primitives.Quad, new(0f, 0f, wallIs == "nearer than the near plane" ? 0.05f : 5f), scale, material);
        // The slight turn of 10 degrees keeps the wall from being square to the view, and 180
        // shows its undrawn back.
        wall.Rotation = Quaternion.Euler(0f, wallIs == "turned away" ? 180f : 10f, 0f);
        // The camera draws layer 0 alone, so a wall on layer 3 is not in the picture and may hide
        // nothing.
        wall.Layer = wallIs == "on a hidden layer" ? 3 : 0;
        (_camera.CullingMask, _camera.IsOrthographic) = (LayerMask.Of(0), wallIs == "seen orthographically");
        // A box that draws over everything shows through the wall, so the wall must not remove it.
        SceneObject box =
            Put(Primitives.Cube, new(0f, 0f, 9f), Vector3.One, new() { DrawsOverEverything = wallIs == "before a handle" });

        Assert.Equal(shows, Collect().Contains(box.Position));
    }

    [Fact]
    public void AWallHidesNothingOnceItIsGone()
    {
        SceneObject box = Put(Primitives.Cube, new(0f, 0f, 9f), Vector3.One);
        SceneObject[] walls = [.. Enumerable.Range(0, 3).Select(i => Put(Primitives.Quad, new(0f, 0f, 5f + (0.1f * i)), new(8f, 8f, 1f)))];
        Assert.DoesNotContain(box.Position, Collect());

        walls[0].Destroy();
        // One wall is destroyed and one moved aside, and the middle one at 5.1 still covers the
        // box. Only its removal may bring the box back.
        walls[2].Position += Vector3.Right * 50f;
        Assert.DoesNotContain(box.Position, Collect());
        walls[1].Destroy();
        Assert.Contains(box.Position, Collect());
    }

    [Theory]
    [InlineData("facing", true)]
    [InlineData("turned away", false)]
    [InlineData("turned away, double-sided", true)]
    [InlineData("mirrored, facing", true)]
    [InlineData("mirrored, turned away", false)]
    [InlineData("turned away, seen orthographically", false)]
    [InlineData("edge on", true)]
    [InlineData("folded, turned away", true)]
    public void AFlatPieceSeenFromBehindIsLeftOutUnlessItsBackIsDrawn(string pieceIs, bool shows)
    {
        // Folded, one of its halves faces the other way.
        Mesh mesh = Primitives.Quad.Copy();
        // The new indices go to a copy, as Primitives.Quad is used by other tests too.
        mesh.Indices = pieceIs.Contains("folded") ? [0, 3, 1, 2, 0, 3] : mesh.Indices;

        var piece = Put(mesh, new(0f, 0f, 5f), new(pieceIs.Contains("mirrored") ? -2f : 2f, 2f, 1f));
        piece.Require<MeshRenderer>().Material.IsDoubleSided = pieceIs.Contains("double-sided");
        piece.Rotation = Quaternion.Euler(0f, pieceIs.Contains("turned away") ? 180f : 0f, 0f);
        // Edge on, neither side clearly faces the camera, and the piece is kept.
        piece.Rotation = pieceIs == "edge on" ? Quaternion.Euler(0f, 90f, 0f) : piece.Rotation;
        _camera.IsOrthographic = pieceIs.Contains("orthographically");

        Assert.Equal(shows, Collect().Contains(piece.Position));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a wall across the view")]
    [InlineData("a wall beyond the far plane")]
    [InlineData("a wall with a door")]
    public void TheBackgroundCanShowOnlyWhereNoSolidSurfaceCoversThePicture(string ahead)
    {
        _camera.FarClip = 50f;
        var open = new Rect(0f, 0f, 1f, 1f);
        if (ahead == "a wall with a door")
        {
            // Posts at either side of 2 across, and a lintel over them 1 above the eye.
            Put(Primitives.Quad, new(-50.5f, 0f, 5f), new(99f, 100f, 1f));
            // Each post is 99 wide and centred 50.5 from the middle, so its inner edge lies at 1
            // and its outer edge at 100, beyond the picture.
            Put(Primitives.Quad, new(50.5f, 0f, 5f), new(99f, 100f, 1f));
            Put(Primitives.Quad, new(0f, 50.5f, 5f), new(200f, 99f, 1f));
            (Vector3 low, Vector3 high) =
                (_camera.WorldToViewportPoint(new(-1f, 0f, 5f)), _camera.WorldToViewportPoint(new(1f, 1f, 5f)));
            // The posts reach below the picture, so the opening runs from the bottom edge up to
            // the lintel.
            open = new Rect(low.X, 0f, high.X - low.X, high.Y);
        }
        else if (ahead != "nothing")
        {
            bool isFar = ahead == "a wall beyond the far plane";
            Put(Primitives.Quad, new(0f, 0f, isFar ? 60f : 5f), new(1000f, 1000f, 1f));
            // A wall at 60 lies past the far plane at 50 and is not drawn, so the whole picture
            // stays open. The near one leaves an empty area.
            open = isFar ? open : default;
        }

        _visible.Collect(_camera.View, 720);

        // Cells that a face covers only in part count as open.
        const float Cell = 1f / 128f;
        Assert.Equal(open.X, _visible.OpenArea.X, Cell);
        Assert.Equal(open.Y, _visible.OpenArea.Y, Cell);
        // Each edge may be off by one cell, so a width or height may be off by two.
        Assert.Equal(open.Width, _visible.OpenArea.Width, 2f * Cell);
        Assert.Equal(open.Height, _visible.OpenArea.Height, 2f * Cell);
    }

    [Fact]
    public void TheSetFollowsChangesAndSkipsWhatCannotBeDrawn()
    {
        Mesh mesh = Primitives.Cube.Copy();
        SceneObject box = Put(mesh, new(0f, 0f, -20f), Vector3.One);
        // Two of the indices point past the only vertex. This mesh, the huge scale and the NaN
        // position must be skipped without an exception.
        Put(new Mesh { Positions = [Vector3.Zero], Indices = [0, 1, 2] }, new(0f, 0f, 5f), Vector3.One);
        Put(Primitives.Cube, new(0f, 0f, 5f), new Vector3(1e30f));
        Put(Primitives.Cube, new(float.NaN, 0f, 5f), Vector3.One);
        Assert.Empty(Collect());

        // The object stays at -20 and its vertices move 40 ahead, which puts the cube at 20 in
        // front of the camera. The set must notice a change in the mesh alone.
        mesh.Positions = [.. mesh.Positions.Select(position => position + Vector3.Forward * 40f)];
        Assert.Single(Collect());
        box.Position += Vector3.Right * 500f;
        Assert.Empty(Collect());
        box.Position = Vector3.Zero;
        Assert.Single(Collect());
        box.Destroy();
        Assert.Empty(Collect());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhateverARayHitsFirstIsInTheSetAndBeyondItsNearPlane(bool isOrthographic)
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        float Any(float most) => (random.NextSingle() * 2f - 1f) * most;
        List<(Vector3 Position, Matrix4x4 ToLocal)> boxes = [];
        for (int i = 0; i < 360; i++)
        {
            // The first 60 are large slabs that hide things, the other 300 small cubes to be
            // hidden.
            SceneObject box = Put(Primitives.Cube, new(Any(20f), Any(2f), Any(20f)), i < 60 ? new(0.2f, 5f, 9f) : new(0.3f));
            box.Rotation = Quaternion.Euler(Any(10f), Any(180f), Any(10f));
            // With the inverse at hand, each ray can be tested against a plain unit cube.
            Matrix4x4.Invert(box.LocalToWorld, out Matrix4x4 toLocal);
            boxes.Add((box.Position, toLocal));
        }

        _camera.IsOrthographic = isOrthographic;
        for (int pose = 0; pose < 25; pose++)
        {
            _camera.Object.Position = new Vector3(Any(30f), Any(2f), Any(30f));
            _camera.Object.LookAt(new Vector3(Any(5f), Any(5f), Any(5f)));
            HashSet<Vector3> shown = Collect();
            for (int i = 0; i < 600; i++)
            {
                Ray ray = _camera.ViewportPointToRay(new Vector2(random.NextSingle(), random.NextSingle()));
                (Vector3 position, Matrix4x4 toLocal) = boxes.MinBy(box => Entry(ray, box.ToLocal));
                // When the ray hits nothing, MinBy still returns a box, with a distance of
                // MaxValue, and there is nothing to check.
                if (Entry(ray, toLocal) is var distance and < float.MaxValue)
                {
                    Assert.Contains(position, shown);
                    // The near distance that the set reports must not cut into anything a ray can
                    // reach.
                    Assert.True(_camera.WorldToViewportPoint(ray.PointAt(distance)).Z >= _visible.Near);
                }
            }
        }
    }

    /// <summary>
    /// Clips the ray against the three pairs of faces of a unit cube. The direction is not
    /// normalised after the transform, so the result stays a distance in the world and can be
    /// compared between boxes. From local (0, 0, -5) along Z, X and Y give infinite ranges and Z
    /// gives 4.5 to 5.5, so the entry is 4.5.
    /// </summary>
    private static float Entry(Ray ray, Matrix4x4 toLocal)
    {
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        (Vector3 low, Vector3 high) = ((new Vector3(-0.5f) - origin) / direction, (new Vector3(0.5f) - origin) / direction);
        (Vector3 near, Vector3 far) = (Vector3.Min(low, high), Vector3.Max(low, high));
        float entry = Math.Max(near.X, Math.Max(near.Y, near.Z));
        // A negative entry means that the ray starts inside the box or past it, which counts as a
        // miss.
        return entry >= 0f && entry <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? entry : float.MaxValue;
    }

    private static SceneObject Put(Mesh mesh, Vector3 position, Vector3 scale, Material? material = null) =>
        new SceneObject
        {
            LocalPosition = position,
            LocalScale = scale,
            Components = { new MeshRenderer(mesh, material ?? new()) },
        }.Spawn();

    private HashSet<Vector3> Collect()
    {
        _visible.Collect(_camera.View, 720);
        return [.. _visible.Items.ToArray().Select(item => item.Placement.Translation)];
    }
}
