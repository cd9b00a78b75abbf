namespace Vistoran.Space;

// The paint and texture tools: what they can be used on, and how they show it.
public sealed partial class MaterialController
{
    private Routine? _tool;

    // Lets a texture that was long in coming tell whether the author still waits for it.
    private int _toolChoice;

    /// <summary>Whether a tool is running, or is waiting for its texture.</summary>
    public bool HasToolInHand => CurrentStep != DesignStep.None || Cursors.Current.Image == Pool.PopupController.PaintOffCursor;

    /// <summary>A colour that cannot be read paints in the default one.</summary>
    public void StartPainting(string? colorText)
    {
        Pool.PopupController.HidePopups();
        Color color = ColorOrDefault(colorText);
        StartTool(DesignStep.Painting, PaintLabel, target => PaintClicked(target, color));
    }

    /// <summary>The tool starts once the texture has arrived.</summary>
    public void StartWallTexturing(string path)
    {
        Pool.PopupController.HidePopups();
        ShowPaintOffCursor();
        int choice = ++_toolChoice;
        Pool.ImageDownloadManager.GetTexture(path, Arrived, isArtifact: false);

        void Arrived(Texture? texture)
        {
            if (choice != _toolChoice)
            {
                return;
            }

            if (texture is null)
            {
                StopEverything();
                string? reason = Pool.ImageDownloadManager.FailureOf(path);
                ToastManager.Current.ShowFailure("The texture could not be loaded", reason ?? "");
            }
            else
            {
                StartTexturing(texture, path);
            }
        }
    }

    public void StartRemovingTexture() => StartTexturing(null, "");

    /// <summary>Puts the paint and texture tools away.</summary>
    public void StopEverything()
    {
        _toolChoice++;
        _tool?.Stop();
        Pool.PopupController.HideHoverTarget();
        Cursors.Current.Set(null);
        CurrentStep = DesignStep.None;
    }

    private static string? PaintLabel(ObjectType target) => target switch
    {
        _ when Pool.TemplateController.HasActiveTemplate => target is ObjectType.Wall or ObjectType.Floor ? "Component" : null,
        ObjectType.Wall => "Wall",
        ObjectType.Entrance => "Door",
        ObjectType.Floor => "Floor",
        ObjectType.Ceiling => "Ceiling",
        ObjectType.WallCornice => "Cornice",
        _ => null,
    };

    private static string? TextureLabel(ObjectType target) => target switch
    {
        ObjectType.Wall => "Wall",
        ObjectType.Entrance => "Door",
        ObjectType.Floor => "Floor",
        ObjectType.Ceiling => "Ceiling",
        ObjectType.Ground => "Ground",
        _ => null,
    };

    private static void ShowPaintOnCursor(string label)
    {
        Cursors.Current.Set(Pool.PopupController.PaintOnCursor);
        Pool.PopupController.ShowHoverTarget(InputState.Current.PointerPosition, label);
    }

    private static void ShowPaintOffCursor()
    {
        Cursors.Current.Set(Pool.PopupController.PaintOffCursor);
        Pool.PopupController.HideHoverTarget();
    }

    private static IEnumerator<Wait> RunTool(Func<ObjectType, string?> labelOf, Action<ObjectType> apply)
    {
        ShowPaintOffCursor();
        while (true)
        {
            // Waits first: the click that chose the tool must not use it too.
            yield return Wait.NextFrame;
            ObjectType target = Pool.HighlightSystem.HoverObjectType;
            if (labelOf(target) is not { } label)
            {
                ShowPaintOffCursor();
                continue;
            }

            ShowPaintOnCursor(label);
            if (Pool.UserInputController.GetClickState(0) == ClickType.SingleClick)
            {
                apply(target);
            }
        }
    }

    private void StartTexturing(Texture? texture, string path) =>
        StartTool(DesignStep.Texturing, TextureLabel, target => TextureClicked(target, texture, path));

    private void StartTool(DesignStep step, Func<ObjectType, string?> labelOf, Action<ObjectType> apply)
    {
        StopEverything();
        CurrentStep = step;
        _tool = StartRoutine(RunTool(labelOf, apply));
    }
}
