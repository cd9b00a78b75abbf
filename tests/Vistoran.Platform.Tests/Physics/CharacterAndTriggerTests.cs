/*
 * Checks how a character moves against walls and steps, and which events trigger and press
 * listeners hear. Block builds scenery by scaling an object, and CharacterOnGround puts a
 * character at the origin of a flat ground. Move shifts the character at once, but trigger events
 * are only expected after the engine has run, so a run follows each move. The recorders write what
 * they hear into a list that the tests compare as a whole.
 */
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Physics;

public sealed class CharacterAndTriggerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_character_slides_along_a_thin_wall_however_fast_it_goes(bool isMesh)
    {
        using var engine = new TestEngine();
        CharacterController character = CharacterOnGround();
        Block(new Vector3(0, 2, 2), new Vector3(50, 4, 0.02f), isMesh ? new MeshCollider { Mesh = Primitives.Cube } : null);

        // A single move of 5 would carry the character far past a wall only 0.02 thick if just its
        // end were tested. The slight downward part keeps it on the ground.
        character.Move(new Vector3(3, -0.1f, 5));

        Assert.Equal(3f, character.Object.Position.X, 0.05f);
        // The wall's near face is at 2 - 0.01 = 1.99, and the character stops 0.3 before it.
        Assert.Equal(1.69f, character.Object.Position.Z, 0.01f);
        Assert.True(character.IsGrounded);
    }

    [Theory]
    [InlineData(0.35f, true)]
    [InlineData(0.6f, false)]
    public void The_character_climbs_low_steps_only(float height, bool climbs)
    {
        using var engine = new TestEngine();
        CharacterController character = CharacterOnGround();
        // The block's near edge is at z = 1. Fifty moves of 0.06 make 3, so a character that
        // climbs ends well beyond the edge and one that can't stays before it.
        Block(new Vector3(0, height / 2, 6), new Vector3(10, height, 10));

        for (int step = 0; step < 50; step++)
        {
            character.Move(new Vector3(0, -0.1f, 0.06f));
        }

        Assert.Equal(climbs ? height : 0f, character.Object.Position.Y, 0.001f);
        Assert.Equal(climbs, character.Object.Position.Z > 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_volume_reports_entering_staying_and_leaving_without_blocking(bool hearsStaying)
    {
        using var engine = new TestEngine();
        CharacterController character = CharacterOnGround();
        // The volume spans z from 2 to 4. The moves take the character to 3, 6 and 3 again: in,
        // out and back in.
        SceneObject volume = Block(new Vector3(0, 1.5f, 3), new Vector3(2), new BoxCollider { IsTrigger = true });
        EndsRecorder recorder = volume.Add(hearsStaying ? new Recorder() : new EndsRecorder());

        character.Move(Vector3.Forward * 3);
        engine.Run(0.1f);
        character.Move(Vector3.Forward * 3);
        engine.Run(0.1f);
        character.Move(Vector3.Forward * -3);
        engine.Run(0.1f);
        // Destroyed while still inside, so the last exit must come from the removal and not from a
        // move.
        character.Object.Destroy();
        engine.Run(0.1f);

        Assert.Equal(
            hearsStaying ? ["enter", "stay", "exit", "enter", "stay", "exit"] : ["enter", "exit", "enter", "exit"],
            recorder.Heard);
    }

    [Fact]
    public void A_listener_attached_while_an_overlap_stands_hears_it_go_on()
    {
        using var engine = new TestEngine();
        CharacterController character = CharacterOnGround();
        SceneObject volume = Block(new Vector3(0, 1.5f, 3), new Vector3(2), new BoxCollider { IsTrigger = true });
        // The overlap begins before anyone listens, so the recorder must hear it stay without an
        // enter it missed.
        character.Move(Vector3.Forward * 3);
        engine.Run(0.1f);

        EndsRecorder recorder = volume.Add(new Recorder());
        engine.Run(0.1f);

        Assert.Equal(["stay"], recorder.Heard);
    }

    [Fact]
    public void A_press_reaches_the_listener_above_the_collider_that_was_hit()
    {
        using var engine = new TestEngine();
        new SceneObject { Tag = Camera.MainTag, Position = new(0, 0, -5), Components = { new Camera() } }.Spawn();
        var recorder = new Recorder();
        // The collider sits on the child and the recorder on its parent, so the press has to
        // travel up.
        var child = new SceneObject { Components = { new BoxCollider() } };
        new SceneObject { Components = { recorder }, Children = { child } }.Spawn();

        // A click near the screen's corner misses the box, so the single press heard must come
        // from the click at the centre.
        engine.Click(new Vector2(5, 5));
        engine.Click(Screen.Current.Size / 2);

        Assert.Equal(["press"], recorder.Heard);
    }

    private static CharacterController CharacterOnGround()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        return new SceneObject().Spawn().Add(new CharacterController());
    }

    /// <summary>
    /// The size comes from the object's scale, so a collider or mesh passed in should be of unit
    /// size.
    /// </summary>
    private static SceneObject Block(Vector3 center, Vector3 size, Collider? collider = null) =>
        new SceneObject { Position = center, LocalScale = size, Components = { collider ?? new BoxCollider() } }.Spawn();

    private class EndsRecorder : Component, ITriggerListener, IPointerPressListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");

        public void OnPointerPressed() => Heard.Add("press");
    }

    // Hearing every step of an overlap is worked out by reflection, so it is declared on a subclass here.
    private sealed class Recorder : EndsRecorder, ITriggerListener
    {
        /// <summary>
        /// The number of steps in a run doesn't matter to the tests, so stays in a row are written
        /// once: enter, stay, stay, exit becomes enter, stay, exit. After another event a stay is
        /// written again.
        /// </summary>
        public void OnTriggerStay(Collider other) => Heard.AddRange(Heard is [.., "stay"] ? [] : ["stay"]);
    }
}
