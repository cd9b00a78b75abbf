namespace Vistoran.Content;

/// <summary>
/// Asks where to save, one file at a time: with the system's dialog, or where there is none with a sheet of its own.
/// </summary>
public sealed class SavePrompt : Component
{
    private const string DialogTitle = "Title";

    public Element Sheet = null!;
    public InputField PathField = null!;

    /// <summary>Says what is wrong with the path, or that saving there replaces a file.</summary>
    public Label Warning = null!;

    private readonly Queue<(string Name, string Extension, Action<string> Answer)> _questions = [];
    private Routine? _asking;
    private string? _typedAnswer;

    /// <summary>The folder that the sheet offers: the one last saved to.</summary>
    public string Folder { get; set; } = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public bool IsAsking => _asking is { IsRunning: true };

    private string TypedPath
    {
        get
        {
            string path = Path.Combine(Folder, PathField.Text.Trim());
            return Path.HasExtension(path) || Directory.Exists(path) ? path : $"{path}.{_questions.Peek().Extension}";
        }
    }

    /// <summary>The answer is a path, or empty when the user cancels.</summary>
    public void Ask(string name, string extension, Action<string> answer)
    {
        _questions.Enqueue((name, extension, answer));
        if (!IsAsking)
        {
            _asking = StartRoutine(AskAll());
        }
    }

    public void Confirm()
    {
        if (FaultOf(TypedPath) is null)
        {
            _typedAnswer = TypedPath;
        }
        else
        {
            PathField.Focus();
        }
    }

    public void Cancel() => _typedAnswer = "";

    protected override void Wake()
    {
        PathField.OnValueChanged += _ => ShowWarning();
        PathField.OnSubmit += _ => Confirm();
    }

    private static string? FaultOf(string path) =>
        Directory.Exists(path) ? "Add a name for the file."
        : Directory.Exists(Path.GetDirectoryName(path)) ? null
        : "There is no such folder.";

    private void ShowWarning()
    {
        Warning.Text = FaultOf(TypedPath) ?? (File.Exists(TypedPath) ? "This file exists. Saving replaces it." : "");
        Warning.IsActive = Warning.Text.Length > 0;
    }

    private IEnumerator<Wait> AskAll()
    {
        while (_questions.TryPeek(out (string Name, string Extension, Action<string> Answer) question))
        {
            Task<string?> system = Engine.Current.Find<ISaveDialog>()?.Ask(DialogTitle, question.Name, question.Extension)
                ?? Task.FromResult<string?>(null);
            yield return Wait.For(system);

            // A system dialog that failed is as good as none: the sheet asks instead.
            string? chosen = Finished.ResultOrDefault(system);
            if (chosen is null)
            {
                yield return Wait.For(AskOnSheet($"{question.Name}.{question.Extension}"));
            }

            string path = chosen ?? _typedAnswer!;
            Folder = Path.GetDirectoryName(path) ?? Folder;
            _questions.Dequeue().Answer(path);
        }
    }

    private IEnumerator<Wait> AskOnSheet(string fileName)
    {
        (_typedAnswer, Sheet.IsActive) = (null, true);
        PathField.SetWithoutNotify(Path.Combine(Folder, fileName));
        PathField.Focus();
        ShowWarning();
        do
        {
            yield return Wait.NextFrame;
            _typedAnswer = InputState.Current.WasPressed(Key.Escape) ? "" : _typedAnswer;
        }
        while (_typedAnswer is null);

        Sheet.IsActive = false;
    }
}
