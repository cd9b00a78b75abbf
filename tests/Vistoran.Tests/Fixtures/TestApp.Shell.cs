/*
 * Takes a test through the sign-in screen to the exhibition list. ServeList scripts the service's
 * answer, SignIn or EnterAsGuest passes the first screen, and Rows and CardOf read what the list
 * then holds. EnterAsGuest waits for the list itself, while SignIn returns after a few steps, so a
 * caller that expects the list calls AwaitList next.
 */
using System.Text.Json;

namespace Vistoran.Tests;

// The sign-in screen and the list, used as a person uses them.
public sealed partial class TestApp
{
    public IReadOnlyList<ExhibitionItemViewModel> Rows => Find<ExhibitionListAdapter>().Data;

    /// <summary>An entry of the service's list, whose thumbnail is at "thumbnails/" and its id.</summary>
    public static Dictionary<string, object?> Listed(string id, params (string Key, object? Value)[] changes)
    {
        var entry = new Dictionary<string, object?>
        {
            ["_id"] = id,
            ["title"] = $"Show {id}",
            ["image"] = new { preview = $"thumbnails/{id}" },
            ["user"] = new { _id = "u1", profile = new { name = "Ada" } },
            ["likes"] = new { __meta__ = new { totalCount = 3 } },
            ["views"] = new { __meta__ = new { totalCount = 7 } },
        };
        // A change replaces the whole value under its key, nested parts included, and a null is
        // written to the JSON as null.
        Array.ForEach(changes, change => entry[change.Key] = change.Value);
        return entry;
    }

    public void ServeList(params IEnumerable<Dictionary<string, object?>> entries) =>
        Server.Serve("exhibitions", JsonSerializer.Serialize(entries));

    public void SignIn(string email, string password)
    {
        Step(2);
        Find<InputField>("Email").FocusAndSelect();
        // Clears the text just selected, so the typed address replaces it instead of being added
        // to it.
        Press(Key.Backspace);
        Type(email);
        Press(Key.Tab);
        Press(Key.Backspace);
        Type(password);
        Press(Key.Enter);
        Step(5);
    }

    public void EnterAsGuest()
    {
        Step(2);
        Click("Guest");
        AwaitList();
    }

    /// <summary>
    /// The scene is compared first, so the spinner is looked up only once the list's scene is
    /// current.
    /// </summary>
    public void AwaitList() => AwaitNetwork(() =>
        Stage.Current.SceneName == nameof(MobileScene.ExhibitionList) && !Find<Spinner>("LoadingScreen").IsActive);

    /// <summary>The card that shows an exhibition.</summary>
    public ExhibitionItemViewsHolder CardOf(string id)
    {
        Step();
        // Inactive cards are skipped, and Single fails the test when no card or more than one
        // shows the id.
        return Find<ListView>("List").Children.Where(card => card.IsActive)
            .Select(card => new ExhibitionItemViewsHolder(card.Require<Element>()))
            .Single(card => card.ExhibitionId.Text == id);
    }
}
