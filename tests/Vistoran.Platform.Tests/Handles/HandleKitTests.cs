/*
 * Drives the editing handles as a user would, with clicks, drags and keys, and checks the
 * selection, the transforms and the undo actions that result. Bench holds a camera, a HandleKit
 * and a list of the actions it records. Tests turn world positions into screen points with At,
 * send the pointer there and compare the objects with the movement intended in the world.
 * SelectBox prepares the usual start: one selected box at the origin with the wanted handle on it.
 */
using Vistoran.Platform.Handles;
using Vistoran.Platform.Input;
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Handles;

public sealed class HandleKitTests
{
    /// <summary>
    /// Bench makes the first layer selectable and the second one blocking, so they must differ.
    /// </summary>
    private const int Movable = 10, Wall = 21;

    [Fact]
    public void A_click_selects_what_is_selectable_and_in_sight_and_a_box_selects_several()
    {
        using var bench = new Bench();
        SceneObject left = Box(new Vector3(-3, 0, 0)), right = Box(new Vector3(3, 0, 0));
        SceneObject hidden = Box(new Vector3(0, 0, 8));
        // The wall sits on the line from the hidden box to the camera, 30 percent of the way, and
        // so covers its centre.
        Box(Vector3.Lerp(hidden.Position, bench.Camera.Object.Position, 0.3f)).Layer = Wall;

        bench.Click(bench.At(left.Position));
        Assert.Equal([left], bench.Kit.Selection.SelectedObjects);
        // The second argument is the end point, here near the screen's corner, and not an offset.
        // With multiple selection off, such a drag must leave the selection alone.
        bench.Drag(bench.At(right.Position), new Vector2(5, 5));
        Assert.Equal([left], bench.Kit.Selection.SelectedObjects);
        bench.Click(bench.At(hidden.Position));
        Assert.Empty(bench.Kit.Selection.SelectedObjects);

        bench.Kit.Selection.AllowsMultipleSelection = true;
        // A margin of 40 pixels at both ends puts the two boxes well inside the dragged rectangle.
        bench.Drag(bench.At(left.Position) - new Vector2(40), bench.At(right.Position) + new Vector2(40));
        Assert.Equal([left, right], bench.Kit.Selection.SelectedObjects);
    }

    [Theory]
    [InlineData(HandleShape.Cap, 0, 2f, 0f, 0f)]
    [InlineData(HandleShape.Slider, 1, 0f, -1f, 0f)]
    [InlineData(HandleShape.Plane, 1, 1f, 0f, 2f)]
    public void The_held_point_of_the_move_handle_stays_under_the_pointer_and_one_action_undoes_the_drag(
        HandleShape shape, int axis, float x, float y, float z)
    {
        using var bench = new Bench();
        SceneObject box = bench.SelectBox(HandleKind.Move);
        Vector3 held = bench.Handle.PositionOf(new HandleId(shape, axis));

        // Both ends are projected by the same camera, so a point that stays under the pointer
        // moves the box by exactly this offset in the world.
        bench.Drag(bench.At(held), bench.At(held + new Vector3(x, y, z)));

        Assert.Equal(0f, Vector3.Distance(new Vector3(x, y, z), box.Position), 0.01f);
        Assert.Equal([box], bench.Kit.Selection.SelectedObjects);
        // Single also proves that the drag's many steps were recorded as one action.
        Assert.Single(bench.Actions).Undo();
        Assert.Equal(Vector3.Zero, box.Position);
    }

    [Fact]
    public void A_ring_turns_the_object_with_the_pointer()
    {
        using var bench = new Bench();
        SceneObject box = bench.SelectBox(HandleKind.Rotation);
        float distance = Vector3.Distance(bench.Camera.Object.Position, Vector3.Zero);
        // Converts a ring of 90 pixels to world units. At a distance of 10.82 the 720 pixels of
        // screen height span 12.49 units, which gives a radius of about 1.56.
        float radius = 0.9f * 100f * distance * 2f * MathF.Tan(MathF.PI / 6f) / 720f;
        // An angle of 135 degrees lies on the half of the ring that faces the camera, and 60
        // degrees further is still on it.
        Vector3 held = Quaternion.Euler(0, 135, 0) * Vector3.Forward * radius;

        bench.Drag(bench.At(held), bench.At(Quaternion.Euler(0, 60, 0) * held));

        Assert.Equal(0f, box.Rotation.AngleTo(Quaternion.Euler(0, 60, 0)), 0.1f);
    }

    /// <summary>
    /// Scale grows about the centre, so pulling the cap to 1.5 times its distance gives a width of
    /// 1.5. BoxScale keeps the opposite face in place: the face goes from 0.5 to 0.75, the width
    /// becomes 1.25 and the centre moves by 0.125.
    /// </summary>
    [Theory]
    [InlineData(HandleKind.Scale, 1.5f, 0f)]
    [InlineData(HandleKind.BoxScale, 1.25f, 0.125f)]
    public void Scaling_stretches_one_axis_and_reports_each_step(HandleKind kind, float width, float shift)
    {
        using var bench = new Bench();
        SceneObject box = bench.SelectBox(kind);
        Vector3 held = bench.Handle.PositionOf(new HandleId(HandleShape.Cap, 0)), reported = Vector3.One;
        // Each update reports its factor relative to the previous one, so the product over the
        // drag must equal the final scale.
        bench.Handle.AfterDragUpdate += (handle, _) => reported *= handle.RelativeDragScale;

        bench.Drag(bench.At(held), bench.At(held * 1.5f));

        Assert.Equal(0f, Vector3.Distance(new Vector3(width, 1, 1), box.LocalScale), 0.01f);
        Assert.Equal(0f, Vector3.Distance(reported, box.LocalScale), 0.001f);
        Assert.Equal(shift, box.Position.X, 0.01f);
    }

    [Fact]
    public void Shortcuts_switch_handles_unless_switched_off_or_typing()
    {
        using var bench = new Bench();
        bench.Press(Key.E);
        bench.Kit.Handles.ActivateScale.IsEnabled = false;
        bench.Press(Key.R);
        InputState.Current.IsTyping = true;
        bench.Press(Key.W);

        // Only the first key may take effect: R has its shortcut disabled, and W arrives while
        // typing.
        Assert.Equal(HandleKind.Rotation, bench.Handle.Kind);
    }

    [Fact]
    public void Undoing_a_duplication_removes_the_copies_and_they_leave_the_selection()
    {
        using var bench = new Bench();
        SceneObject box = bench.SelectBox(HandleKind.Move);

        bench.Kit.Selection.Duplicate();
        // The duplicate replaces its source in the selection, which is how the test gets hold of
        // it.
        SceneObject copy = Assert.Single(bench.Kit.Selection.SelectedObjects);
        Assert.Single(bench.Actions).Undo();
        // The checks wait for one frame, in which the removed copy can leave the selection.
        bench.Step();

        Assert.True(box.IsAlive && !copy.IsAlive);
        Assert.Empty(bench.Kit.Selection.SelectedObjects);
    }

    /// <summary>
    /// The collider gives the pointer something to hit.
    /// </summary>
    private static SceneObject Box(Vector3 position) =>
        new SceneObject { Layer = Movable, Position = position, Components = { new BoxCollider() } }.Spawn();

    private sealed class Bench : TestEngine
    {
        public Bench()
        {
            Camera = new SceneObject { Tag = Camera.MainTag, Position = new Vector3(0, 6, -9) }.Spawn().Add(new Camera());
            Camera.Object.LookAt(Vector3.Zero);
            Kit = new SceneObject().Spawn().Add(new HandleKit());
            (Kit.Selection.SelectableLayers, Kit.Selection.BlockingLayers) = (LayerMask.Of(Movable), LayerMask.Of(Wall));
            Kit.Recorder.Recorded += Actions.Add;
        }

        public Camera Camera { get; }
        public HandleKit Kit { get; }
        public List<IKitAction> Actions { get; } = [];
        public Handle Handle => Kit.Handles.WorkHandle;

        public Vector2 At(Vector3 point) => Camera.WorldToScreenPoint(point).AsVector2();

        public SceneObject SelectBox(HandleKind kind)
        {
            SceneObject box = Box(Vector3.Zero);
            Kit.Selection.Set([box]);
            Kit.Handles.SetWorkHandle(kind);
            // The handle gets a frame to settle on the box before a test asks for its position.
            Step();
            return box;
        }
    }
}
