/*
 * Each life-cycle method passes one word to Note, which logs it after the object's name, so tests
 * can read the order of events.
 */
namespace Vistoran.Platform.Tests.Scenes;

/// <summary>Writes what happens to it into the log.</summary>
internal sealed class Witness : Component
{
    public SceneObject? Target;
    public List<SceneObject> Others { get; } = [];
    public bool FailsInUpdate { get; set; }

    protected override void Wake() => Note("wake");

    protected override void Start() => Note("start");

    /// <summary>
    /// The throw happens before Note is called, so a failing update logs nothing here.
    /// </summary>
    protected override void Update() => Note(FailsInUpdate ? throw new InvalidOperationException("broken") : "update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string what) => Log.Info($"{Object.Name} {what}");
}
