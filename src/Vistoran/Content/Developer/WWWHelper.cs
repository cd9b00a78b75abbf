/*
 * Fills a dropdown from a bundled list on start and imports the chosen exhibition on a click. The
 * address made from an entry is both its label and its dictionary key, which leads a click back to
 * the entry. Localhost and web entries are fetched in a routine, others read from the resources,
 * and both ways end in the same import.
 */
namespace Vistoran.Content;

/// <summary>The developer's panel: it loads a test exhibition into the editor, without sign-in or list.</summary>
public sealed class WWWHelper : Component
{
    public Dropdown MDropdown = null!;

    public OrderedDictionary<string, Tuple> TupleDictionary { get; } = [];

    /// <summary>Offers the entries of a list, one a line. A label that is there already is skipped.</summary>
    public void AddEntries(string list)
    {
        // A line without a colon, such as a blank one, is dropped; "web: 1234" gives a Web entry
        // with info "1234".
        foreach (string[] parts in list.Split('\n').Select(line => line.Split(':')).Where(parts => parts.Length > 1))
        {
            var entry = new Tuple(parts);
            TupleDictionary.TryAdd(entry.ToString(), entry);
        }

        MDropdown.Options = [.. TupleDictionary.Keys];
    }

    public void OnClick()
    {
        // An empty list or an index outside it ends the click here without effect.
        if (MDropdown.Options.ElementAtOrDefault(MDropdown.Value) is not { } label
            || !TupleDictionary.TryGetValue(label, out Tuple? entry))
        {
            return;
        }

        if (entry.isUrl())
        {
            StartRoutine(GetText(entry.MakeUrl()));
        }
        else if (ResourceLibrary.Current.LoadText($"Exhibitions/{entry.info}") is { } json)
        {
            Import(json);
        }
    }

    public IEnumerator<Wait> GetText(string url)
    {
        Log.Info(url);
        using var request = new WebRequest(url);
        yield return request.Send();
        if (request.Response.Error is { } error)
        {
            Log.Warning(error);
        }
        else
        {
            Import(request.Response.Text);
        }
    }

    protected override void Start() => AddEntries(ResourceLibrary.Current.LoadText("ExhibitionsList") ?? "");

    private static void Import(string json) =>
        ControllerPool.Instance.MainController.TestImport(json, MainController.StartingStep);
}
