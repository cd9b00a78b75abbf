/*
 * Marks one tab by its header colour and shows only its content; SelectTab does both, and Start
 * applies the tab preset in SelectedTab.
 */
namespace Vistoran.Social;

/// <param name="TabView">The header.</param>
/// <param name="ContainerView">What shows while the tab is selected.</param>
public sealed record Tab(string TabId, SceneObject TabView, SceneObject ContainerView)
{
    public Panel Background => TabView.Require<Panel>();
}

/// <summary>Shows one of several tabs.</summary>
public sealed class TabController : Component
{
    public List<Tab> Tabs = [];
    public Color SelectedColor = new(0f, 0f, 0f, 0.4f);
    public Color DefaultColor = new(0f, 0f, 0f, 0.2f);
    public string SelectedTab = "";

    /// <summary>
    /// Every tab is set again on each call, so an id that matches none leaves all contents hidden
    /// and all headers in DefaultColor.
    /// </summary>
    public void SelectTab(string tabId)
    {
        SelectedTab = tabId;
        foreach (Tab tab in Tabs)
        {
            tab.Background.Color = tab.TabId == tabId ? SelectedColor : DefaultColor;
            tab.ContainerView.IsActive = tab.TabId == tabId;
        }
    }

    protected override void Start() => SelectTab(SelectedTab);
}
