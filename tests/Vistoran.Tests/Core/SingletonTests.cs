/*
 * Follows the life of a Singleton through scene changes, destruction and a change of engine.
 * Manager is the singleton under test, and Neighbour records what it gets from Instance while
 * scenes come and go. Load swaps the scene and steps the engine, so the checks after it see the
 * new state.
 */
namespace Vistoran.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void OneIsMadeOnFirstUseOutlivesScenesAndBelongsToItsEngine()
    {
        Manager first;
        using (var engine = new TestEngine())
        {
            // Nothing has been placed in a scene, so this call creates the manager on an object of
            // its own, which the scene change then leaves alone.
            first = Manager.Current;
            Load(engine, () => []);

            Assert.Same(first, Manager.Instance);
            Assert.Equal($"{typeof(Manager).FullName} (Singleton)", Assert.Single(Stage.Current.Roots).Name);
        }

        using var another = new TestEngine();
        Assert.NotSame(first, Manager.Current);
    }

    [Fact]
    public void AScenesOwnGoesWithItAndTheNextSceneBringsAnother()
    {
        using var engine = new TestEngine();
        Manager first = new(), second = new();
        Neighbour leaving = new(), arriving = new();

        // Neighbour comes first in the object, so it wakes before the manager and Instance has to
        // find one that is not yet awake.
        Load(engine, () => [With(leaving, first)]);
        Load(engine, () => []);

        // One entry is from waking, the other from being disabled during the scene change; both
        // must be the scene's own manager.
        Assert.Equal([first, first], leaving.Seen);
        // After the scene's manager is destroyed, Instance gives null with a log entry and makes
        // no replacement.
        Assert.Null(Manager.Instance);
        Assert.Empty(Stage.Current.Roots);
        engine.AssertLogged("already destroyed. Returning null.");

        Load(engine, () => [With(arriving, second)]);
        Assert.Equal([second], arriving.Seen);
    }

    [Fact]
    public void AnInstanceThatWakesEndsTheShutdownOfTheOneBefore()
    {
        using var engine = new TestEngine();
        Load(engine, () => [With(new Manager(), new Neighbour())]);
        Load(engine, () => []);
        Assert.Null(Manager.Instance);

        // Waking a new manager lifts the shutdown. Once it has been disposed and destroyed,
        // Instance makes a fresh one again, as the name checked below shows.
        var woken = new SceneObject { Components = { new Manager() } };
        woken.Spawn();
        Manager.Dispose();
        woken.Destroy();
        engine.Step();

        Assert.NotNull(Manager.Instance);
        Assert.Equal($"{typeof(Manager).FullName} (Singleton)", Assert.Single(Stage.Current.Roots).Name);
    }

    [Fact]
    public void ASecondComponentIsNeverUsedAndItsEndChangesNothing()
    {
        using var engine = new TestEngine();
        Manager first = new(), second = new();
        With(first, second).Spawn();

        second.Destroy();

        Assert.Same(first, Manager.Instance);
    }

    /// <summary>
    /// The order of the arguments is the order of the components, which the waking tests depend on.
    /// </summary>
    private static SceneObject With(Component one, Component other) => new() { Components = { one, other } };

    private static void Load(TestEngine engine, Func<IEnumerable<SceneObject>> scene)
    {
        // Defining the same name again replaces the scene, so one name serves for each load.
        Stage.Current.DefineScene("Scene", scene);
        Stage.Current.LoadScene("Scene");
        engine.Step();
    }

    private sealed class Manager : Singleton<Manager>;

    /// <summary>Asks for the manager at the awkward moments: before it has woken, and while it is being destroyed.</summary>
    private sealed class Neighbour : Component
    {
        public List<Manager?> Seen { get; } = [];

        protected override void Wake() => Seen.Add(Manager.Instance);

        protected override void OnDisabled() => Seen.Add(Manager.Instance);
    }
}
