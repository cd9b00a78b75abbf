namespace Vistoran.Mobile;

/// <param name="ClickInput">The name of the button that clicks at once.</param>
/// <param name="GazeTime">Seconds of looking that make a click.</param>
public sealed record XRGazeInputSettings(string ClickInput = Axes.Submit, float GazeTime = 2f);
