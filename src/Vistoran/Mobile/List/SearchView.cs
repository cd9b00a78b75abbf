namespace Vistoran.Mobile;

/// <summary>Searches as the visitor types.</summary>
public sealed class SearchView(InputField inputField, Button searchButton) : Component
{
    public event Action<string>? OnSearchRequest;

    /// <summary>What the list shows the results for; none while it shows a filter.</summary>
    public string? LastSearch { get; private set; }

    public void Search()
    {
        if (inputField.Text != LastSearch)
        {
            LastSearch = inputField.Text;
            OnSearchRequest?.Invoke(LastSearch);
        }
    }

    /// <summary>Makes the field agree with a list that was asked for in another way.</summary>
    public void Show(string? search) => inputField.SetWithoutNotify(LastSearch = search);

    protected override void Start()
    {
        inputField.OnValueChanged += _ => Search();
        searchButton.OnClick += Search;
    }
}
