namespace Vistoran.Tests.Visiting;

public sealed class DoorLeafTests
{
    // Wherever in the doorway the visitor waits, a leaf that swings shut moves them out of its way, by either face.
    [Theory]
    [InlineData(-0.4f, false)]
    [InlineData(0f, true)]
    [InlineData(0.4f, false)]
    public void A_leaf_that_swings_shut_on_the_visitor_leaves_them_outside_it_and_free_to_walk(float x, bool byJoystick)
    {
        using var app = TestApp.Visiting(TestDocument.RoomWithEntrance());
        Door door = app.Pool.StructureController.Doors[0];
        Collider leaf = door.Body!.Child(Door.LeafPath).Require<Collider>();
        door.ToggleDoor(open: true, animate: false);
        app.Stand(x, -5.1f);

        app.Pool.StructureController.ToggleDoor(door);
        app.Run(3f);

        Vector3 axis = app.Player.Position with { Y = 1.7f };
        Assert.False(door.IsOpen);
        Assert.True(Vector3.Distance(leaf.Bounds.ClosestPoint(axis), axis) > 0.29f, $"The visitor at {axis} is in the leaf.");
        // The visitor faces into the room: away from the leaf is ahead on its inner side and behind on its outer one.
        Vector3 shut = app.Player.Position;
        bool isIndoors = shut.Z > leaf.Bounds.Center.Z;
        if (byJoystick)
        {
            app.Push(app.Pool.GuiController.MovementJoystick!, new Vector2(0f, isIndoors ? 1f : -1f), 1f);
        }
        else
        {
            app.Hold(1f, isIndoors ? Key.W : Key.S);
        }

        Assert.True(Vector3.Distance(shut, app.Player.Position) > 1f, "The visitor is stuck at the leaf.");
    }
}
