namespace Vistoran.Mobile;

/// <param name="ClickInputName">The name of the button that clicks at once.</param>
/// <param name="GazeTimeInSeconds">Seconds of looking that make a click.</param>
public sealed record XRGazeInputSettings(string ClickInputName = Axes.Submit, float GazeTimeInSeconds = 2f)
{
    public string ClickInput => ClickInputName;

    public float GazeTime => GazeTimeInSeconds;
}
