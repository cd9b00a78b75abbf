namespace Vistoran.Visiting;

/// <summary>Walks the visitor by keys and joystick. The body moves in fixed steps, and the eyes glide between them.</summary>
public sealed partial class FirstPersonController : Component
{
    private const float Gravity = 16f;

    /// <summary>The first-person camera's object.</summary>
    public SceneObject Head = null!;

    /// <summary>Units per second.</summary>
    public float WalkSpeed = 3f;

    /// <summary>Multiplies the axes, so that above 1 a joystick reaches full speed before its rim.</summary>
    public float m_MoveSpeed = 1f;

    /// <summary>Units per second squared, for setting off and for stopping.</summary>
    public float Acceleration = 18f;

    public float JumpSpeed = 3.6f;
    public HeadBob HeadBob = new();

    /// <summary>A scripted turn has the camera; walking and looking wait for it.</summary>
    public bool IsAutoRotating;

    public bool UserControllEnabled = true;

    /// <summary>Whether the on-screen joysticks count.</summary>
    public bool IsMobile = MainController.IsMobileBrowser;

    private CharacterController _body = null!;
    private NavigationAgent _agent = null!;
    private Vector3 _velocity;
    private float _riseSpeed;
    private bool _wantsJump;
    private Vector3 _lastStep;

    /// <summary>How far from their place on the body the eyes are drawn in this frame.</summary>
    public Vector3 EyeOffset => Vector3.Up * HeadBob.Height - _lastStep * (1f - Time.FixedFraction);

    private bool IsInControl => UserControllEnabled && !IsAutoRotating;

    protected override void Wake() =>
        (_body, _agent) = (Object.Require<CharacterController>(), Object.Require<NavigationAgent>());

    protected override void Start() => AdjustCamera(Object, Head);

    protected override void OnDisabled() => (_velocity, _lastStep, _riseSpeed) = (Vector3.Zero, Vector3.Zero, 0f);

    protected override void Update()
    {
        _wantsJump |= IsInControl && InputState.Current is { IsTyping: false } input && input.WasPressed(Key.Space);
        HeadBob.Advance(_body.IsGrounded ? _lastStep.ToVector2().Length() / Time.FixedDelta : 0f, WalkSpeed);
        RotateView();
    }

    protected override void FixedStep()
    {
        if (!IsInControl)
        {
            _velocity = _lastStep = Vector3.Zero;
            return;
        }

        Vector2 input = GetInput();
        Vector3 wanted = (Object.Forward * input.Y + Object.Right * input.X) with { Y = 0f };
        _velocity = _velocity.MovedTowards(wanted * WalkSpeed, Acceleration * Time.FixedDelta);

        Vector3 before = Object.Position;
        _body.Move((_velocity + Vector3.Up * _riseSpeed) * Time.FixedDelta);

        // Asking the agent has it cut the move down to the walkable area. Without one there may be nothing to land on.
        bool isFalling = _agent.IsOnMesh && !_body.IsGrounded;
        _riseSpeed = isFalling ? _riseSpeed - Gravity * Time.FixedDelta : _wantsJump && _agent.IsOnMesh ? JumpSpeed : 0f;
        (_lastStep, _wantsJump) = (Object.Position - before, false);
    }

    private Vector2 GetInput()
    {
        var axes = new Vector2(InputState.Current.GetAxis(Axes.Horizontal), InputState.Current.GetAxis(Axes.Vertical));
        axes += PushOf(ControllerPool.Instance.GuiController.MovementJoystick);
        return Vector2.Zero.MovedTowards(Vector2.Clamp(axes, -Vector2.One, Vector2.One) * m_MoveSpeed, 1f);
    }

    private Vector2 PushOf(Joystick? joystick) =>
        IsMobile && joystick is not null ? new Vector2(joystick.Horizontal, joystick.Vertical) : Vector2.Zero;
}
