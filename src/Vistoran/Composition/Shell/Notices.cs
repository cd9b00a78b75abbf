/*
 * Builds the overlays that screens share: a toast for short messages and a dialog that confirms
 * leaving the application. Each call creates a fresh overlay with its own view component, so a
 * screen must keep or return the one it gets. The canvas order passed to each overlay ranks toasts
 * and dialogs against other layers.
 */
namespace Vistoran.Composition;

/// <summary>What any screen may lay over itself.</summary>
internal static class Notices
{
    /// <param name="clearance">The room to leave under the toast.</param>
    public static Overlay Toast(float clearance = Spacing.Wide)
    {
        // The same tween is stored in the view and added to the toast row, so the view can drive
        // the movement of an element it is not attached to.
        var view = new ToastView { Animation = new Tween { ClosedShift = new Vector2(0f, 0.6f) } };
        // Ignoring the pointer lets clicks reach whatever lies under the toast.
        var toast = new Row("Toast")
        {
            IgnoresPointer = true,
            Anchor = Anchor.Bottom,
            Margin = (Spacing.Large, clearance),
            MaxWidth = 520f,
            Padding = new Edges(14f, 13f, 20f, 13f),
            Gap = 10f,
            Radius = Radii.Sheet + 1f,
            Color = Palette.Ink,
            Shadow = Shadows.Floating,
            Components = { view.Animation },
            Children =
            {
                (view.ErrorIcon = new Picture("ErrorIcon", Icons.Alert, 20f) { Ink = Color.FromRgb(0xFF9A8F) }),
                (view.InfoIcon = new Picture("InfoIcon", Icons.Info, 20f) { Ink = Color.FromRgb(0xF2C879) }),
                (view.MessageTextField = new Label("Message", style: TextStyles.Strong) { MaxLines = 4 }),
            },
        };
        return new Overlay("Toasts", CanvasOrder.Toasts) { Components = { view }, Children = { toast } };
    }

    /// <summary>
    /// The overlay starts inactive and shows only after something activates it. Both buttons call
    /// the view that sits on the overlay itself.
    /// </summary>
    public static Overlay ExitConfirmation()
    {
        var view = new ExitComfirmation();
        return new Overlay("ExitConfirmation", CanvasOrder.Dialogs)
        {
            IsActive = false,
            Components = { view },
            Children =
            {
                new Dialog(
                    "Dialog",
                    "Leave Vistoran?",
                    "The exhibitions stay open for your next visit.",
                    new TextButton("Cancel", "Cancel") { OnClick = view.Cancel },
                    new TextButton("Exit", "Exit", Emphasis.Primary) { OnClick = view.Exit }),
            },
        };
    }
}
