using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>
/// Flies a camera. With the right button held the pointer looks around, W, A, S and D fly, and Q and E sink and rise; the
/// middle button pans, the wheel moves ahead, and F brings the selection into view.
/// </summary>
public sealed class FocusCamera
{
    private const float DegreesPerUnit = 0.2f;
    private const float Speed = 8f;
    private const float HurriedSpeed = 24f;
    private const float PanPerUnit = 0.02f;
    private const float StepPerNotch = 1.5f;
    private const float SteepestPitch = 89f;

    /// <summary>The camera that is flown, and through which the kit picks.</summary>
    public Camera? TargetCamera { get; set; }

    public bool IsInputEnabled { get; set; }

    internal void Update(ObjectSelection selection)
    {
        InputState input = InputState.Current;
        if (!IsInputEnabled || TargetCamera?.Object is not { } eye)
        {
            return;
        }

        Vector2 drag = input.PointerDelta / Screen.Current.Density;
        if (input.IsButtonHeld(1))
        {
            Fly(eye, drag, input);
        }
        else if (input.IsButtonHeld(2))
        {
            eye.Position -= eye.Rotation * new Vector3(drag * PanPerUnit, 0f);
        }
        else if (input.WasPressed(Key.F) && !input.IsTyping && !input.IsShiftHeld && selection.Items.Count > 0)
        {
            Frame(eye, selection.Items);
        }

        eye.Position += eye.Forward * (HandleKit.IsPointerOverInterface ? 0f : input.Wheel.Y * StepPerNotch);
    }

    private static void Fly(SceneObject eye, Vector2 drag, InputState input)
    {
        Vector3 angles = eye.Rotation.EulerAngles;
        float pitch = Math.Clamp(Scalar.DeltaAngle(0f, angles.X) - drag.Y * DegreesPerUnit, -SteepestPitch, SteepestPitch);
        eye.Rotation = Quaternion.Euler(pitch, angles.Y + drag.X * DegreesPerUnit, 0f);
        Vector3 heading = eye.Right * input.GetAxis(Axes.Horizontal) + eye.Forward * input.GetAxis(Axes.Vertical)
            + Vector3.Up * input.GetAxis(Axes.Strafe);
        eye.Position += heading.Normalized * (input.IsShiftHeld ? HurriedSpeed : Speed) * Time.Delta;
    }

    private static void Frame(SceneObject eye, List<SceneObject> objects)
    {
        Bounds bounds = objects.Select(SolidExtent.Of).Select(box => box.Bounds).Aggregate((all, next) => all.Including(next));
        eye.Position = bounds.Center - eye.Forward * MathF.Max(bounds.Size.Length() * 1.5f, 2f);
    }
}
