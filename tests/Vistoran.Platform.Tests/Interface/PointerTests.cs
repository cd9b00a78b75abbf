/*
 * Sends clicks, drags and touches through the EventSystem and checks which element or scene object
 * reacts. Most elements have no anchor and so lie at the middle of the 1280 by 720 screen, where
 * the tests aim. The last test replaces pointer input with Stare, an InputModule that clicks
 * whatever the camera looks at. Hover and the click handlers write to one shared list, which lets
 * that test check the order of events across objects.
 */
using Vistoran.Platform.Input;
using Vistoran.Platform.Interface;
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;
using static Vistoran.Platform.Tests.Interface.LayoutTests;

namespace Vistoran.Platform.Tests.Interface;

public class PointerTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void TheClickThatClosesAPanelDoesNotReachTheScene()
    {
        using var engine = new TestEngine();
        var close = new Button("Close") { Width = 80f, Height = 40f };
        close.OnClick = () => close.IsActive = false;
        Show(close, new Label("Caption", "Labels let the pointer through"));

        engine.Click(Middle);
        // The button is already hidden, yet the pointer still counts as over the interface in this
        // frame, so scene code that asks does not take the same click.
        Assert.Equal((false, true), (close.IsActive, EventSystem.Current.IsPointerOverInterface));
        Assert.Null(EventSystem.Current.Selected);
        engine.Step();
        // The label still lies under the pointer, but labels do not count, so the scene is free
        // again.
        Assert.False(EventSystem.Current.IsPointerOverInterface);
    }

    [Fact]
    public void OnlyAButtonThatCanBeReachedIsClicked()
    {
        using var engine = new TestEngine();
        int clicks = 0;
        var button = new Button("Go") { Width = 80f, Height = 40f, OnClick = () => clicks++ };
        var veil = new Tween { IsOpen = true };
        // The higher sort order puts this canvas over the button, so the first click is blocked.
        new Canvas("Dialog") { SortOrder = 1, Color = Color.Black, Components = { veil } }.Object.Spawn();
        Show(button);

        engine.Click(Middle);
        veil.Close();
        // Waits for the dialog to finish closing, so the drag really presses the button. It is let
        // go elsewhere and must not click.
        engine.Run(0.3f);
        engine.Drag(Middle, Vector2.One);
        button.IsInteractable = false;
        engine.Click(Middle);
        Assert.Equal(0, clicks);

        button.IsInteractable = true;
        // Also proves that the dialog is out of the way, so the zero above came from the drag and
        // the disabled button.
        engine.Click("Go");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TwoFingersWorkTwoSticks()
    {
        using var engine = new TestEngine();
        Joystick left = new("Left") { Anchor = Anchor.BottomLeft }, right = new("Right") { Anchor = Anchor.BottomRight };
        Show(left, right);

        engine.Engine.Input.SendTouch(1, TouchPhase.Began, left.ScreenRect.Center);
        engine.Engine.Input.SendTouch(2, TouchPhase.Began, right.ScreenRect.Center);
        // 300 units up is far beyond the stick's reach and is held at 1, while 24 units left gives
        // -0.5, a reach of 48.
        engine.Engine.Input.SendTouch(1, TouchPhase.Moved, left.ScreenRect.Center + new Vector2(0f, 300f));
        engine.Engine.Input.SendTouch(2, TouchPhase.Moved, right.ScreenRect.Center - new Vector2(24f, 0f));
        // One frame for Began and one for Moved.
        engine.Step(2);
        Assert.Equal((0f, 1f, -0.5f, 0f), (left.Horizontal, left.Vertical, right.Horizontal, right.Vertical));
        Assert.True(EventSystem.Current.IsPointerOverInterface);

        engine.Engine.Input.SendTouch(1, TouchPhase.Canceled, Middle);
        // The second finger is still down; hiding its stick must bring it back to zero all the
        // same.
        right.IsActive = false;
        engine.Step();
        Assert.Equal((0f, 0f), (left.Vertical, right.Horizontal));
    }

    [Fact]
    public void ChoicesFollowThePointer()
    {
        using var engine = new TestEngine();
        Toggle a = new("A") { Height = 40f, IsOn = true }, b = new("B") { Height = 40f };
        var slider = new Slider("Slider") { Value = 15f, Min = 10f, Max = 20f };
        var dropdown = new Dropdown("Wood")
        {
            Height = 40f,
            Options = ["Oak", "Ash"],
            MenuTemplate = new ScrollView("Menu"),
            OptionTemplate = new Button("Option") { Height = 40f },
        };
        Show(new Column("Column") { Components = { new ToggleGroup() }, Children = { dropdown, a, b, slider } });

        engine.Click(b);
        // A second click on the toggle that is on must not turn it off, as the group keeps one
        // choice.
        engine.Click(b);
        Assert.Equal((false, true, 15f), (a.IsOn, b.IsOn, slider.Value));
        // The end point lies off the screen, yet the slider goes on following the drag and stops
        // at Max.
        engine.Drag(slider.ScreenRect.Center, new Vector2(5000f, 0f));
        Assert.Equal(20f, slider.Value);
        engine.Click(dropdown);
        engine.Click("Menu/Ash");
        // The toggle can be clicked only if choosing an option has closed the menu.
        engine.Click(a);
        Assert.Equal((1, true), (dropdown.Value, a.IsOn));
    }

    [Fact]
    public void AnotherModuleTakesOverAndReachesTheWorld()
    {
        using var engine = new TestEngine();
        List<string> heard = [];
        var button = new Button("Next") { Width = 100f, Height = 100f, Anchor = Anchor.Right, OnClick = () => heard.Add("next") };
        SceneObject sheet = new WorldCanvas("Sheet") { Width = 500f, Height = 200f, Children = { button } };
        // Moves the sheet left so that its right-hand button lies straight ahead of the eye at x =
        // 0, behind the statue at z = 2.
        sheet.Position = new Vector3(-0.4f, 0f, 3f);
        sheet.Spawn();
        var trigger = new EventTrigger { OnClick = _ => heard.Add("statue") };
        var hover = new Hover(heard);
        new SceneObject("Statue") { Position = new(0f, 0f, 2f), Components = { new BoxCollider(), trigger, hover } }.Spawn();
        SceneObject eye = new SceneObject("Eye") { Tag = Camera.MainTag, Components = { new Camera() } }.Spawn();

        engine.Click(button);
        eye.Add(new Stare());
        engine.Step();
        // Half a turn about the sheet's own position swings the button out of the line of sight,
        // so the gaze now meets the statue.
        sheet.Rotation = Quaternion.Looking(-Vector3.Forward);
        engine.Step();
        // The first "next" is the pointer's click and the second the first gaze, where the button
        // wins although the statue is nearer. "enter" comes before "statue" because Stare moves
        // before it clicks.
        Assert.Equal(["next", "next", "enter", "statue"], heard);
    }

    private sealed class Hover(List<string> heard) : Component, IPointerHoverHandler
    {
        public void OnPointerEnter(PointerEvent e) => heard.Add("enter");

        public void OnPointerExit(PointerEvent e) => heard.Add("exit");
    }

    private sealed class Stare : InputModule
    {
        private readonly PointerEvent _gaze = new();

        /// <summary>
        /// Clicks the foremost hit on each call, so one step is one click. Something must lie ahead
        /// of the object, since the first hit is taken without asking.
        /// </summary>
        public override void Process()
        {
            List<PointerHit> hits = [];
            EventSystem.Current.RaycastAll(new Ray(Object.Position, Object.Forward), LayerMask.All, hits);
            _gaze.Hit = hits[0];
            ProcessMove(_gaze);
            Click(hits[0].Object, _gaze);
        }
    }
}
