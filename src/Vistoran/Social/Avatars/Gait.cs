using Vistoran.Platform.Media;

namespace Vistoran.Social;

/// <summary>Swings a skin's limbs as the two walking parameters of its animator say.</summary>
public sealed class Gait : Component
{
    private const float StridesPerSecond = 1.35f;

    // The parameters jump between whole numbers; the limbs follow at this rate per second.
    private const float Easing = 5f;

    // Degrees.
    private const float LegSwing = 30f, SideSwing = 11f, KneeBend = 52f, ArmSwing = 24f, ElbowRest = 9f, ArmSpread = 5f;

    /// <summary>Carries all the rest.</summary>
    public SceneObject Hips = null!;

    public SceneObject Chest = null!;

    /// <summary>Left, then right. The first child of each is its lower half.</summary>
    public SceneObject[] Legs = [], Arms = [];

    private Animator _animator = null!;
    private float _hipHeight;
    private float _phase;
    private Vector2 _walk;

    protected override void Wake()
    {
        (_animator, _hipHeight) = (Object.Require<Animator>(), Hips.LocalPosition.Y);
        Pose();
    }

    protected override void LateUpdate()
    {
        var wanted = new Vector2(_animator.GetFloat(NetworkPlayer.Horizontal), _animator.GetFloat(NetworkPlayer.Vertical));
        if (wanted != Vector2.Zero || _walk != Vector2.Zero)
        {
            _walk = _walk.MovedTowards(wanted, Easing * Time.Delta);
            _phase = (_phase + StridesPerSecond * Time.Delta) % 1f;
            Pose();
        }
    }

    private void Pose()
    {
        // The least drift sets the sideways parameter, so a forward walk takes only a hint of it.
        float forward = _walk.Y, sideways = _walk.X * (1f - 0.85f * MathF.Abs(forward));
        float effort = MathF.Min(_walk.Length(), 1f);
        (float swing, float lift) = float.SinCosPi(2f * _phase);
        Hips.LocalPosition = Vector3.Up * (_hipHeight - 0.05f * effort * swing * swing);
        Chest.LocalRotation = Quaternion.Euler(3f * forward, 5f * forward * swing, 0f);
        for (int i = 0; i < Legs.Length; i++)
        {
            float side = i * 2f - 1f, reach = -side * swing;
            float knee = KneeBend * effort * (0.1f + MathF.Max(-side * lift, 0f));
            float spread = SideSwing * (sideways * reach + 0.6f * side * MathF.Abs(sideways));
            Legs[i].LocalRotation = Quaternion.Euler(-LegSwing * forward * reach - 0.35f * knee, 0f, spread);
            Legs[i].Children[0].LocalRotation = Quaternion.Euler(knee, 0f, 0f);
            Arms[i].LocalRotation = Quaternion.Euler(ArmSwing * forward * reach, 0f, side * ArmSpread);
            Arms[i].Children[0].LocalRotation = Quaternion.Euler(-ElbowRest - effort * (16f - 10f * forward * reach), 0f, 0f);
        }
    }
}
