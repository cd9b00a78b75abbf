/*
 * Casts rays through PhysicsWorld against shapes spawned in a fresh TestEngine, and checks which
 * object is hit, how far away and from which side. Box spawns a unit cube collider and Hit reduces
 * a raycast to the struck object or null, so tests can compare identities. No engine step lies
 * between a change and the next ray, so queries must see the scene as it stands.
 */
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Physics;

public sealed class RaycastTests
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    [InlineData("capsule")]
    public void A_turned_and_scaled_shape_is_hit_on_its_surface_and_not_from_inside(string kind)
    {
        using var engine = new TestEngine();
        Collider collider = kind switch
        {
            "box" => new BoxCollider(),
            "mesh" => new MeshCollider { Mesh = Primitives.Cube },
            _ => new CapsuleCollider(),
        };
        new SceneObject
        {
            Position = new(0, 0.1f, 10),
            Rotation = Quaternion.Euler(0, 90, 0),
            LocalScale = new(4, 3, 1),
            Components = { collider },
        }.Spawn();

        Assert.True(PhysicsWorld.Current.Raycast(Ahead, out RaycastHit hit));
        // The quarter turn lays the local X axis, stretched to 4, along the ray: half of 4 before
        // the centre at 10 gives 8.
        Assert.Equal(8f, hit.Distance, 0.001f);
        Assert.Equal(-1f, hit.Normal.Z, 0.001f);
        Assert.Equal(kind == "mesh", hit.TriangleIndex >= 0);
        // The ray ends at 7.9, just short of the surface at 8.
        Assert.False(PhysicsWorld.Current.Raycast(Ahead, out _, 7.9f, LayerMask.All));
        Assert.False(PhysicsWorld.Current.Raycast(new Ray(new Vector3(0, 0, 10), Vector3.Forward), out _));
    }

    [Fact]
    public void A_quad_scaled_flat_is_hit_from_its_front_only()
    {
        using var engine = new TestEngine();
        new SceneObject
        {
            // A zero Z scale makes the object's matrix impossible to invert, so the hit cannot
            // depend on its inverse.
            Position = new(0, 0, 5),
            LocalScale = new(2, 2, 0),
            Components = { new MeshCollider { Mesh = Primitives.Quad } },
        }.Spawn();

        Assert.True(PhysicsWorld.Current.Raycast(Ahead, out RaycastHit hit));
        Assert.Equal(5f, hit.Distance, 0.001f);
        Assert.False(PhysicsWorld.Current.Raycast(new Ray(new Vector3(0, 0, 9), -Vector3.Forward), out _));
    }

    [Fact]
    public void Rays_see_moves_layers_and_destruction_in_the_same_frame()
    {
        using var engine = new TestEngine();
        SceneObject near = Box(new Vector3(0, 0, 3)), far = Box(new Vector3(0, 0, 6));
        SceneObject carrier = new SceneObject().Spawn();
        // With far under a carrier, moving or destroying the carrier shows that colliders follow
        // their ancestors.
        far.SetParent(carrier);

        Assert.Same(near, Hit(Ahead));
        near.Layer = LayerMask.IgnoreRaycastLayer;
        Assert.Same(far, Hit(Ahead));
        carrier.Position = Vector3.Up * 5;
        Assert.Null(Hit(Ahead));
        carrier.Position = Vector3.Zero;
        Assert.Same(far, Hit(Ahead));
        carrier.Destroy();
        Assert.Null(Hit(Ahead));
        // The full mask still lists near despite its layer, while far went with its carrier.
        Assert.Same(near, Assert.Single(PhysicsWorld.Current.Snapshot(LayerMask.All)).Source.Object);
    }

    [Fact]
    public void The_tree_finds_what_testing_every_box_finds_while_boxes_move()
    {
        using var engine = new TestEngine();
        var random = new Random(7);
        List<SceneObject> boxes = [.. Enumerable.Range(0, 200).Select(_ => Box(Anywhere()))];
        // Neither box is in the list, so a ray that hit one, or a tree upset by its bounds, would
        // break the comparison below.
        Box(new Vector3(float.NaN));
        Box(new Vector3(1e30f));
        for (int round = 0; round < 300; round++)
        {
            boxes[random.Next(boxes.Count)].Position = Anywhere();
            Vector3 origin = Anywhere() with { Y = 20 };
            // Rays fall from Y 20, above every listed box, so the right answer is the highest box
            // whose 1 by 1 footprint holds the origin, or null if there is none.
            SceneObject? expected = boxes
                .Where(box => MathF.Abs(box.Position.X - origin.X) < 0.5f && MathF.Abs(box.Position.Z - origin.Z) < 0.5f)
                .MaxBy(box => box.Position.Y);
            Assert.Same(expected, Hit(new Ray(origin, Vector3.Down)));
        }

        Vector3 Anywhere() => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 10;
    }

    private static SceneObject Box(Vector3 position) =>
        new SceneObject { Position = position, Components = { new BoxCollider() } }.Spawn();

    private static SceneObject? Hit(Ray ray) => PhysicsWorld.Current.Raycast(ray, out RaycastHit hit) ? hit.Object : null;
}
