using Vistoran.Platform.Input;

namespace Vistoran.Platform.Xr;

/// <summary>Turns pointer motion into a head's. The pointer is never locked, so at either side the head keeps turning.</summary>
internal sealed class MouseHead
{
    private const float DegreesAcross = 200f;
    private const float SteepestPitch = 80f;
    private const float MostPitchGain = 6f;
    private const float EdgeFraction = 0.02f;
    private const float EdgeDegreesPerSecond = 75f;

    private float _yaw;
    private float _elevation;
    private bool _hasMoved;

    public Quaternion Rotation => Quaternion.Euler(-_elevation, _yaw, 0f);

    public void Reset() => (_yaw, _elevation, _hasMoved) = (0f, 0f, false);

    public void Track()
    {
        Vector2 size = Screen.Current.Size;
        Vector2 place = InputState.Current.PointerPosition / size, motion = InputState.Current.PointerDelta / size;

        // A pointer that was merely left at the side does not ask for a turn.
        _hasMoved |= motion != Vector2.Zero;
        float edge = !_hasMoved ? 0f : place.X < EdgeFraction ? -1f : place.X > 1f - EdgeFraction ? 1f : 0f;
        _yaw = Scalar.WrapAngle(_yaw + motion.X * DegreesAcross + edge * EdgeDegreesPerSecond * Time.Delta);
        Nod(place.Y - motion.Y, motion.Y);
    }

    // The head starts level wherever the pointer is. Sharing the angle that is left over the room that is left keeps the
    // floor and the ceiling in reach, and soon has the middle of the window look straight ahead.
    private void Nod(float from, float rise)
    {
        float room = MathF.Max(rise > 0f ? 1f - from : from, 0.001f);
        float angleLeft = SteepestPitch - MathF.Sign(rise) * _elevation;
        float degreesPerHeight = MathF.Min(angleLeft / room, MostPitchGain * 2f * SteepestPitch);
        _elevation = Math.Clamp(_elevation + rise * degreesPerHeight, -SteepestPitch, SteepestPitch);
    }
}
