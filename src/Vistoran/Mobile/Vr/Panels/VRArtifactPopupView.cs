namespace Vistoran.Mobile;

/// <summary>A title and a description on a panel in the world. A long description is cut into pages.</summary>
public sealed class VRArtifactPopupView : Component
{
    private const int PageLength = 477;
    private const float ColliderOverhang = 80f;

    public Label Title = null!;
    public Label Description = null!;
    public Element DescriptionContainer = null!;
    public WorldCanvas CanvasRect = null!;
    public Button RightButton = null!;
    public Button LeftButton = null!;
    public Label PageNumber = null!;

    private List<string> _pages = [];
    private Vector2 _colliderFor;

    public int CurrentPage { get; set => field = Math.Clamp(value, 0, Math.Max(_pages.Count - 1, 0)); }

    public static List<string> GetDescriptionPages(string? description) => [.. (description ?? "").SplitByLength(PageLength)];

    public void FillPopupInfo(string? title, string? description)
    {
        (Title.Text, _pages) = (title ?? "", GetDescriptionPages(description));
        DescriptionContainer.IsActive = _pages.Count > 0;
        LeftButton.IsActive = RightButton.IsActive = PageNumber.IsActive = _pages.Count > 1;
        DescriptionContainer.MinHeight = 0f;
        ShowPage(0);
    }

    public void ChangePage(bool next)
    {
        // A shorter page must not pull the arrow away from under the gaze.
        DescriptionContainer.MinHeight = DescriptionContainer.Size.Y;
        ShowPage(CurrentPage + (next ? 1 : -1));
    }

    /// <summary>The collider keeps a reading gaze off the floor behind the panel.</summary>
    public void UpdateCollider()
    {
        _colliderFor = CanvasRect.Size;
        BoxCollider box = CanvasRect.Object.Get<BoxCollider>() ?? CanvasRect.Object.Add(new BoxCollider { IsTrigger = true });
        box.Size = new Vector3(_colliderFor.X, _colliderFor.Y + ColliderOverhang, 1f);
    }

    protected override void Wake() =>
        (LeftButton.OnClick, RightButton.OnClick) = (() => ChangePage(next: false), () => ChangePage(next: true));

    // A panel that was filled while hidden has no size until it shows.
    protected override void LateUpdate()
    {
        if (CanvasRect.Size != _colliderFor)
        {
            UpdateCollider();
        }
    }

    private void ShowPage(int page)
    {
        CurrentPage = page;
        (LeftButton.IsInteractable, RightButton.IsInteractable) = (CurrentPage > 0, CurrentPage < _pages.Count - 1);
        Description.Text = _pages.ElementAtOrDefault(CurrentPage) ?? "";
        PageNumber.Text = $"{CurrentPage + 1} / {_pages.Count}";
        UpdateCollider();
    }
}
