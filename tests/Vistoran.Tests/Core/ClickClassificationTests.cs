/*
 * Plays scripts of presses, moves and waits into the input state and compares the click types that
 * UserInputController raises. Two presses 0.2 seconds apart make a double click and 0.5 apart two
 * single ones, a press held for 0.55 becomes a long click, and one dragged 30 pixels gives no
 * click.
 */
namespace Vistoran.Tests.Core;

public sealed class ClickClassificationTests
{
    // A script is one letter for each twentieth of a second: d presses, u releases, m moves 30 pixels, a dot waits.
    [Theory]
    [InlineData("du", "Down SingleClick")]
    [InlineData("du..du.du", "Down SingleClick Down DoubleClick Down SingleClick")]
    [InlineData("du........du", "Down SingleClick Down SingleClick")]
    [InlineData("dumdu", "Down SingleClick Down SingleClick")]
    [InlineData("dmu", "Down")]
    [InlineData("d..........u", "Down LongClick")]
    public void PressesAreToldApartByTimeAndDistance(string script, string expected)
    {
        using var engine = new TestEngine();
        UserInputController clicks = new SceneObject().Spawn().Add(new UserInputController());
        List<ClickType> seen = [];
        clicks.OnClickEvent += (_, state) => seen.Add(state);
        InputState input = InputState.Current;
        input.SendPointerMove(Vector2.Zero);

        foreach (char step in script)
        {
            if (step == 'm')
            {
                input.SendPointerMove(input.PointerPosition + new Vector2(30f, 0f));
            }
            else if (step != '.')
            {
                input.SendButton(0, isDown: step == 'd');
            }

            // A step follows each letter, dots included, so the length of the script is its time.
            engine.Engine.Step(0.05f);
        }

        // Pressed is left out of the comparison, which is about how presses begin and end.
        Assert.Equal(expected, string.Join(' ', seen.Where(state => state != ClickType.Pressed)));
    }
}
