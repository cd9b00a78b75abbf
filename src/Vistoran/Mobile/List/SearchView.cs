namespace Vistoran.Mobile;

/// <summary>Searches as the visitor types.</summary>
public sealed class SearchView(InputField inputField, Button searchButton) : Component
{
    private readonly InputField _inputField = inputField;
    private readonly Button _searchButton = searchButton;

    public event Action<string>? OnSearchRequest;

    /// <summary>What the list shows the results for; none while it shows a filter.</summary>
    public string? LastSearch { get; private set; }

    public void Search()
    {
        if (_inputField.Text != LastSearch)
        {
            LastSearch = _inputField.Text;
            OnSearchRequest?.Invoke(LastSearch);
        }
    }

    /// <summary>Makes the field agree with a list that was asked for in another way.</summary>
    public void Show(string? search) => _inputField.SetWithoutNotify(LastSearch = search);

    protected override void Start()
    {
        _inputField.OnValueChanged += _ => Search();
        _searchButton.OnClick += Search;
    }
}
