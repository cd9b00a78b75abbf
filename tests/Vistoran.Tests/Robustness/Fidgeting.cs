/*
 * Turns random numbers into input for the robustness tests: drags, key chords, clicks and typing.
 * Fidget picks one kind of action per call. Its targets come from the colliders and controls under
 * the active roots, looked up anew each time because earlier actions may have removed them.
 */
namespace Vistoran.Tests.Robustness;

/// <summary>A user who does things at random, but mostly to something that is there.</summary>
internal static class Fidgeting
{
    private static readonly string[] WaysOut = ["Back", "Exit", "VrButton", "Logo"];

    private static readonly Key[][] Chords =
        [[Key.W], [Key.A], [Key.T], [Key.R], [Key.Enter], [Key.Delete], [Key.LeftControl, Key.Z], [Key.LeftControl, Key.D]];

    public static void Fidget(this TestApp app, Mutator chance)
    {
        // Of nine equally likely numbers, one drags, one presses keys, three use a control and the
        // remaining four click, so clicks are the commonest.
        switch (chance.Below(9))
        {
            case 0:
                app.Drag(OnSomething(chance), Anywhere(chance), chance.OneIn(4) ? 1 : 0, frames: 3);
                break;
            case 1:
                Key[] keys = chance.Pick(Chords);
                chance.Note(string.Join('+', keys));
                app.Hold(0.05f, keys);
                break;
            case 2 or 3 or 4:
                UseControl(app, chance);
                break;
            default:
                app.Click(chance.OneIn(3) ? Anywhere(chance) : OnSomething(chance));
                app.Step(chance.Pick(1, 25));
                break;
        }
    }

    // Clear of the buttons that lead to other scenes.
    private static Vector2 Anywhere(Mutator chance) => new(120 + chance.Below(1040), chance.Below(640));

    private static Vector2 OnSomething(Mutator chance)
    {
        List<Collider> things = All<Collider>();
        Vector3? shown = things.Count > 0 ? Camera.Main?.WorldToScreenPoint(chance.Pick(things).Bounds.Center) : null;
        // Without a collider or a camera the point is null and fails the pattern, as does one
        // outside the given bounds; a random spot then takes its place.
        return shown is { X: > 120f and < 1160f, Y: > 0f and < 640f } at ? at.AsVector2() : Anywhere(chance);
    }

    private static void UseControl(TestApp app, Mutator chance)
    {
        List<Control> controls = All<Control>().FindAll(control => control.IsShown && !WaysOut.Contains(control.Object.Name));
        if (controls.Count == 0)
        {
            return;
        }

        Control chosen = chance.Pick(controls);
        chance.Note(chosen.Object.Name);
        app.Click(chosen.ScreenRect.Center);
        // The click may have removed the field or left it without focus, and then nothing is
        // typed.
        if (chosen is InputField { IsAlive: true, IsFocused: true })
        {
            string text = chance.OneIn(4) ? chance.Text() : chance.Number();
            chance.Note(text);
            // Selects the old content, so that the typing replaces it.
            app.Press(Key.LeftControl, Key.A);
            app.Type(text[..Math.Min(text.Length, 5000)]);
            app.Press(Key.Enter);
        }
    }

    private static List<T> All<T>()
        where T : class => [.. Stage.Current.Roots.Where(root => root.IsActive).SelectMany(root => root.GetAllInChildren<T>())];
}
