namespace Vistoran.Space;

/// <summary>The volume around a level, which shows that level's outline when the visitor enters it.</summary>
public sealed class InteractiveLevel : Component, ITriggerListener
{
    private int _levelIndex = -1;

    public void Initialize(int index) => _levelIndex = index;

    public void OnTriggerEnter(Collider other)
    {
        if (_levelIndex >= 0 && other.Object.HasComponent<FirstPersonController>())
        {
            ControllerPool.Instance.TemplateController.ActiveTemplate?.ShowOutline(_levelIndex);
        }
    }

    // On stairs the visitor is in two levels at once, and one who turns back there enters none anew.
    public void OnTriggerExit(Collider other)
    {
        if (other.Object.HasComponent<FirstPersonController>()
            && ControllerPool.Instance.TemplateController.ActiveTemplate is { } template
            && template.LevelAt(other.Bounds.Center) is { } level)
        {
            template.ShowOutline(level);
        }
    }
}
