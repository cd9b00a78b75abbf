/*
 * ReceiveMovementMessage stores the new pose as a target and works out how long the way there
 * takes, and Update then moves and turns the avatar along it. Position and rotation have a flag
 * each, because a turn may outlast the walk or happen without one. AnimateMovement turns each step
 * into the animator's parameters. Wake must run before Initialize, which already needs _avatar.
 */
namespace Vistoran.Social;

/// <summary>Carries an avatar from one received pose to the next, and tells its animator which way it walks.</summary>
public sealed class NetworkPlayer : Component
{
    /// <summary>A pose further away than this is jumped to.</summary>
    public const float MAX_DISTANCE = 8f;

    public const float DISTANCE_EPSILON = 0.01f;

    /// <summary>The animator's parameters, each -1, 0 or 1.</summary>
    public const string Vertical = "vertical", Horizontal = "horizontal";

    /// <summary>
    /// A turn on the spot covers no distance and would otherwise take no time at all.
    /// </summary>
    private const float ShortestTurnSeconds = 0.5f;

    // In one fixed step.
    private const float SmallestStride = 0.0005f;

    private AvatarBehaviour _avatar = null!;
    private bool _isLerpingPosition, _isLerpingRotation;
    private Vector3 _realPosition, _lastRealPosition, _lastPosition;
    private Quaternion _realRotation, _lastRealRotation;
    private double _timeStartedLerping;
    private float _timeToLerp;

    /// <summary>The pose of the latest movement.</summary>
    public (Vector3 Position, Quaternion Rotation) LatestPose => (_realPosition, _realRotation);

    /// <summary>Puts the avatar at a pose, at rest.</summary>
    public void Initialize(Vector3 position, Quaternion rotation)
    {
        Object.Position = _realPosition = _lastRealPosition = _lastPosition = position;
        Object.Rotation = _realRotation = _lastRealRotation = rotation.Normalized;
        _isLerpingPosition = _isLerpingRotation = false;
        AnimateMovement(Vector3.Zero);
    }

    public void ReceiveMovementMessage(MovementMessage message)
    {
        // Measured from where the avatar is seen now, which can lie behind the previous target.
        float distance = Vector3.Distance(message.Position, Object.Position);
        if (distance > MAX_DISTANCE)
        {
            Initialize(message.Position, message.Rotation);
            return;
        }

        (_lastRealPosition, _realPosition) = (_realPosition, message.Position);
        (_lastRealRotation, _realRotation) = (_realRotation, message.Rotation.Normalized);
        float speed = ControllerPool.Instance.SceneNavigationController.Agent.Speed;
        // The walk takes as long as the visitor's agent would need, but one second at most. At a
        // speed of 3.5, a way of 1.4 takes 0.4 seconds, and a way of 7 is cut from 2 seconds to 1.
        _timeToLerp = Scalar.Clamp01(Vector3.Distance(_lastRealPosition, _realPosition) / speed);
        _timeStartedLerping = Time.Now;
        _isLerpingPosition = distance > DISTANCE_EPSILON;
        _isLerpingRotation = !_realRotation.EulerAngles.IsCloseTo(Object.Rotation.EulerAngles);
        // Update skips the position while this flag is off, so the walking animation has to be
        // ended here.
        if (!_isLerpingPosition)
        {
            AnimateMovement(Vector3.Zero);
        }
    }

    protected override void Wake() => _avatar = Object.Require<AvatarBehaviour>();

    // Every frame, because fixed steps would judder on a screen of another rate.
    protected override void Update()
    {
        float elapsed = (float)(Time.Now - _timeStartedLerping);
        if (_isLerpingPosition && elapsed > 0f)
        {
            // With a walking time of 0 this is false at once, so the target is taken directly and
            // the division by _timeToLerp is not reached.
            _isLerpingPosition = elapsed < _timeToLerp;
            Vector3 position =
                _isLerpingPosition ? Vector3.Lerp(_lastRealPosition, _realPosition, elapsed / _timeToLerp) : _realPosition;
            // SmallestStride is meant for a fixed step, so the frame's step is scaled to one: 0.03
            // in a frame of 0.01 seconds counts as 0.06 if the fixed step is 0.02. The last step
            // passes zero, which ends the walk.
            AnimateMovement(_isLerpingPosition ? (position - _lastPosition) * (Time.FixedDelta / Time.Delta) : Vector3.Zero);
            Object.Position = _lastPosition = position;
        }

        if (_isLerpingRotation)
        {
            float fraction = elapsed / MathF.Max(_timeToLerp, ShortestTurnSeconds);
            Object.Rotation = Quaternion.Lerp(_lastRealRotation, _realRotation, Scalar.Clamp01(fraction));
            // The clamped fraction has reached 1 by the time the flag drops, so the turn ends on
            // the received rotation.
            _isLerpingRotation = fraction < 1f;
        }
    }

    private static float QuantizeValue(float value) => value >= SmallestStride ? 1f : value <= -SmallestStride ? -1f : 0f;

    private void AnimateMovement(Vector3 step)
    {
        // Brings the step into the avatar's own axes: one that faces along world X and moves that
        // way gets a positive Z, which is forward.
        Vector3 local = Object.Rotation.Inverted * step;
        float forward = QuantizeValue(local.Z);
        _avatar.Animator?.SetFloat(Vertical, forward);

        // Walking backwards mirrors the sidestep.
        _avatar.Animator?.SetFloat(Horizontal, QuantizeValue(forward < 0f ? -local.X : local.X));
    }
}
