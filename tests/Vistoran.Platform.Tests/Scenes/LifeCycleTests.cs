/*
 * Checks the order in which scenes and components wake, start, update and end, and how objects
 * behave when destroyed, copied or moved to another parent. Most of the evidence is the log:
 * Watched builds an object with a Witness, which writes a line at each stage, and the tests
 * compare those lines in order.
 */
namespace Vistoran.Platform.Tests.Scenes;

public sealed class LifeCycleTests
{
    [Fact]
    public void A_scene_wakes_whole_then_starts_and_updates_in_wiring_order_and_ends_with_the_next_load()
    {
        using var engine = new TestEngine();
        Stage.Current.DefineScene("First", () => [Watched("a"), Watched("b")]);
        Stage.Current.DefineScene("Second", () => []);
        SceneObject kept = new SceneObject { SurvivesSceneLoads = true }.Spawn();

        Stage.Current.LoadScene("First");
        engine.Step();
        Stage.Current.LoadScene("Second");
        engine.Step(2);

        // Both wake before either starts, each stage runs through all objects before the next, and
        // destruction goes in reverse order.
        Assert.Equal(
            ["a wake", "b wake", "a start", "b start", "a update", "b update", "a late", "b late", "b destroyed", "a destroyed"],
            engine.LogLines);
        Assert.Same(kept, Assert.Single(Stage.Current.Roots));
    }

    [Fact]
    public void A_component_keeps_its_place_after_a_pause_and_a_failing_neighbour_does_not_stop_it()
    {
        using var engine = new TestEngine { AllowsFailures = true };
        SceneObject first = Watched("a").Spawn();
        // The exception comes before the line is written, so b leaves no update line in the log.
        Watched("b").Spawn().Require<Witness>().FailsInUpdate = true;
        Watched("c").Spawn();
        engine.Step();
        first.IsActive = false;
        engine.Step();
        first.IsActive = true;
        engine.Step();

        // The pattern keeps lines with a one-letter name and a word starting with u. Frame one
        // gives a and c, the paused frame c alone, and the third a and c, with a back in front.
        Assert.Equal(
            ["a update", "c update", "c update", "a update", "c update"],
            engine.LogLines.Where(line => line is [_, ' ', 'u', ..]));
        engine.AssertLogged("broken");
    }

    [Fact]
    public void A_destroyed_object_is_dead_at_once_and_leaves_its_parent_at_the_end_of_the_frame()
    {
        using var engine = new TestEngine();
        SceneObject root = new SceneObject
        {
            Children = { new SceneObject("a") { Children = { new SceneObject("b") } } },
        }.Spawn();
        SceneObject leaf = root.Child("a/b");

        root.Child("a").Destroy();

        Assert.False(leaf.IsAlive);
        Assert.Null(root.Find("a"));
        // Lookups skip the dead child at once, but the list keeps it until the frame ends.
        Assert.Single(root.Children);
        engine.Step();
        Assert.Empty(root.Children);
    }

    [Fact]
    public void A_copy_redirects_references_inside_its_subtree_and_a_template_never_wakes()
    {
        using var engine = new TestEngine();
        SceneObject inside = new("inside"), outside = new("outside");
        var template = new SceneObject("t")
        {
            Children = { inside },
            Components = { new Witness { Target = inside, Others = { inside, outside } } },
        };

        Witness copy = template.Instantiate().Require<Witness>();

        // A reference to something inside the template must point to its twin in the copy, while
        // one to the outside stays as it was.
        Assert.Same(copy.Object.Child("inside"), copy.Target);
        Assert.Equal([copy.Target!, outside], copy.Others);
        // One line for two objects named t: the copy woke, the template did not.
        Assert.Equal(["t wake"], engine.LogLines);
    }

    [Fact]
    public void Changing_parent_keeps_the_placement_under_a_turned_and_stretched_parent()
    {
        using var engine = new TestEngine();
        SceneObject wall = new SceneObject
        {
            Position = new(1, 2, 3),
            Rotation = Quaternion.Euler(0, 30, 0),
            LocalScale = new(0.2f, 4, 8),
        }.Spawn();
        SceneObject side = new SceneObject
        {
            Position = new(5, 6, 7),
            Rotation = Quaternion.Euler(0, 120, 0),
            LocalScale = new(8, 4, 1),
        }.Spawn();
        Vector3 corner = side.ToWorldPoint(Vector3.One);

        // The turns differ by 90 degrees, so the parent's X and Z scales swap for the child: its
        // local scale must become 8/8, 4/4 and 1/0.2, that is 1, 1 and 5.
        side.SetParent(wall);

        Assert.Equal(0f, Vector3.Distance(corner, side.ToWorldPoint(Vector3.One)), 0.001f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(8, 4, 1), side.WorldScale), 0.001f);
        Assert.Equal(0f, Vector3.Distance(Vector3.One, side.ToLocalPoint(corner)), 0.001f);
    }

    private static SceneObject Watched(string name) => new(name) { Components = { new Witness() } };
}
