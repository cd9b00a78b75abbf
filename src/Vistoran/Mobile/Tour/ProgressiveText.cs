namespace Vistoran.Mobile;

/// <summary>Types the text of its label out, character by character. A tap shows all of it.</summary>
public sealed class ProgressiveText : Component
{
    public ScrollView ScrollContainer = null!;

    /// <summary>The object whose button completes the text.</summary>
    public SceneObject Container = null!;

    /// <summary>Seconds for each character.</summary>
    public float CharReadSpeed = 0.04f;

    public string CurrentText = "";
    public bool Paused;

    private Routine? _typing;

    private Label Label => Object.Require<Label>();

    public void ShowText(string? text, bool instant)
    {
        StopWriting();
        CurrentText = text ?? "";
        Label.Text = instant ? CurrentText : "";
        ScrollContainer.Position = 0f;
        _typing = instant ? _typing : StartRoutine(Type());
    }

    public void StopWriting() => _typing?.Stop();

    protected override void Wake() => Container.Require<Button>().OnClick += () =>
    {
        if (_typing is { IsRunning: true })
        {
            ShowText(CurrentText, instant: true);
        }
    };

    // By the clock rather than a character a wait, so that slow frames do not leave the text behind the tour's timer.
    private IEnumerator<Wait> Type()
    {
        int shown = 0;
        for (float elapsed = 0f; shown < CurrentText.Length; elapsed += Paused ? 0f : Time.Delta)
        {
            int due = Math.Min((int)(elapsed / CharReadSpeed) + 1, CurrentText.Length);
            if (due > shown && !Paused)
            {
                shown = due < CurrentText.Length && char.IsLowSurrogate(CurrentText[due]) ? due + 1 : due;
                Label.Text = CurrentText[..shown];
                ScrollContainer.ScrollToEnd();
            }

            yield return Wait.NextFrame;
        }
    }
}
