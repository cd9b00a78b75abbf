/*
 * Turns the visitor's clicks into walks, once per late update. A frame first asks whether the keys
 * or a long press have taken over, which stops a running walk, and then whether the view, the
 * interface or another tool has a prior claim to the pointer. Only then does it show the floor
 * marker and sort a single click by what the ray hit: floor and wall lead to the marker, artifacts
 * to a place before them, and entrances just raise an event. Player has to be set before the
 * component wakes, since the agent is taken from it.
 */
namespace Vistoran.Visiting;

/// <summary>Walks the visitor to what they click, and offers the same walks to the tour, the map and the host.</summary>
public sealed partial class SceneNavigationController : Component
{
    private const float MovingAxisThreshold = 0.2f;

    private static readonly Vector3 DefaultStartingPosition = new(0f, 0f, -12f);
    private static readonly Key[] WalkingKeys = [Key.W, Key.A, Key.S, Key.D, Key.E, Key.Q, Key.UpArrow, Key.DownArrow];

    public SceneObject Player = null!;
    public FirstPersonController MovementController = null!;
    public Vector3 StartingPosition = DefaultStartingPosition;
    public Quaternion StartingRotation = Quaternion.Identity;
    public bool IsStartPointSet;
    public bool IsMovingByClick;

    /// <summary>Off where the pointer stands for the head, and neither marks the floor nor starts or stops walks.</summary>
    public bool FollowsPointer = true;

    public delegate void ArtifactClickedEvent(Artifact artifact);

    public delegate void StoryPointEvent(StoryPoint storyPoint);

    public delegate void DoorClickedEvent(Door door);

    public delegate void MovementEvent();

    public event ArtifactClickedEvent? OnArtifactClicked;
    public event StoryPointEvent? OnStoryPointVisited;
    public event DoorClickedEvent? OnDoorClicked;

    /// <summary>The visitor took over with the keys or a long press.</summary>
    public event MovementEvent? OnPlayerInput;

    public NavigationAgent Agent { get; private set; } = null!;

    /// <summary>
    /// An axis counts only beyond 0.2 either way, so a stick resting at 0.15 is still and one at
    /// -0.5 moves. A walk by click counts whatever the axes say.
    /// </summary>
    public bool IsMoving => IsMovingByClick
        || MathF.Abs(InputState.Current.GetAxis(Axes.Horizontal)) > MovingAxisThreshold
        || MathF.Abs(InputState.Current.GetAxis(Axes.Vertical)) > MovingAxisThreshold;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>
    /// Both fields are set before the entrance indicator, which copies them, and the player's
    /// position is updated last, when everything already holds the default.
    /// </summary>
    public void ResetPlayerPosition()
    {
        (StartingPosition, StartingRotation) = (DefaultStartingPosition, Quaternion.Identity);
        SceneObject indicator = Pool.StructureController.EntranceIndicator;
        (indicator.Position, indicator.Rotation) = (StartingPosition, StartingRotation);
        IsStartPointSet = true;
        Pool.ContentController.UpdatePlayerPosition();
    }

    protected override void Wake()
    {
        Agent = Player.Require<NavigationAgent>();
        // Halves whatever speed the agent came with, in place, so running this twice on one agent
        // would quarter it.
        Agent.AngularSpeed /= 2f;
    }

    /// <summary>
    /// Changing to first person asks for a position update only while PositionUpdated is false, so
    /// later changes of camera do not ask again.
    /// </summary>
    protected override void Start() => Pool.CameraController.OnCameraChanged += (isFirstPerson, _) =>
    {
        if (isFirstPerson && !Pool.ContentController.PositionUpdated)
        {
            Pool.ContentController.UpdatePlayerPosition();
        }
    };

    protected override void LateUpdate()
    {
        // Leaving here skips the key check too: Escape and the walking keys raise no OnPlayerInput
        // while this is off.
        if (!FollowsPointer)
        {
            return;
        }

        ClickType click = Pool.UserInputController.GetClickState(0);
        // Tested before the claims on the pointer, so keys stop a walk even outside first person
        // or with the pointer over the interface. There is no return: a single click made while a
        // key is held stops the old walk and can start a new one below.
        if (CheckForUserInput(click))
        {
            TakeOver();
            StopPlayer();
            OnPlayerInput?.Invoke();
        }

        if (ShouldCancelNavigation())
        {
            WaypointEffect.Position = Constants.NullVector;
            // A claimed pointer hides the marker. An unclaimed one leaves it as it was, because &=
            // can never switch it on.
            MovementMarker.IsActive &= !Pool.UserInputController.IsClaimed;
            return;
        }

        ShowMovementMarker();
        if (click == ClickType.SingleClick)
        {
            OnUserClick();
        }
    }

    /// <summary>
    /// Typing silences only the walking keys. Escape, a long click and the strafe axis count even
    /// then, and strafe has no threshold, unlike IsMoving.
    /// </summary>
    private static bool CheckForUserInput(ClickType click)
    {
        InputState input = InputState.Current;
        return input.WasPressed(Key.Escape)
            || click == ClickType.LongClick
            || input.GetAxis(Axes.Strafe) != 0f
            || (!input.IsTyping && Array.Exists(WalkingKeys, static key => InputState.Current.IsHeld(key)));
    }

    /// <summary>
    /// One true condition is enough. In the Materials step the visitor can still walk as long as no
    /// design step is chosen.
    /// </summary>
    private static bool ShouldCancelNavigation() =>
        !Pool.CameraController.IsFirstPerson
        || EventSystem.Current.IsPointerOverInterface
        || Pool.ArtifactController.ArtifactPlacementType != ArtifactType.None
        || Pool.LevelDesignController.IsPointerOverHandles()
        || Pool is { MainController.CurrentStep: ExhibitionStep.Materials, MaterialController.CurrentStep: not DesignStep.None };

    private void OnUserClick()
    {
        if (!Agent.IsOnMesh || HelperFunctions.IsPointerOverUIObject() || Pool.PopupController.IsShowingTransformOptions)
        {
            return;
        }

        ObjectType type = RaycastUtils.GetObjectClicked(Pool.CameraController.GetCurrentCamera(), out SceneObject? clicked);
        if (clicked is null)
        {
            return;
        }

        switch (type)
        {
            // The condition belongs to Ground alone: wall and floor are accepted with or without
            // an active marker. The walk goes to the marker, not to the point that was hit, so a
            // click on a wall leads to wherever the marker stands.
            case ObjectType.Wall or ObjectType.Floor:
            case ObjectType.Ground when MovementMarker.IsActive:
                TakeOver();
                MoveAgentToPosition(Agent, MovementMarker.Position, resetCamera: true);
                break;
            case ObjectType.Painting or ObjectType.Video or ObjectType.Object3d or ObjectType.Text or ObjectType.Html:
            case ObjectType.DisplayCase:
                StepUpTo(clicked, type);
                break;
            // An entrance that belongs to no known door matches no case, and the click does
            // nothing.
            case ObjectType.Entrance when DoorOf(clicked) is { } door:
                OnDoorClicked?.Invoke(door);
                break;
        }
    }

    /// <summary>
    /// The ray may hit a child of the door, so the topmost parent is compared with the door bodies.
    /// </summary>
    private static Door? DoorOf(SceneObject part) =>
        Pool.StructureController.Doors.FirstOrDefault(door => door.Body == HelperFunctions.GetTopParent(part));

    private void StepUpTo(SceneObject clicked, ObjectType type)
    {
        // What was hit may be one part of a model.
        if (Pool.MainController.CurrentStep != ExhibitionStep.Preview
            || clicked.GetInParents<ArtifactInfo>() is not { NonInteractive: false } info)
        {
            return;
        }

        TakeOver();
        // Listeners hear of the artifact before the walk begins. If none is found for the id, the
        // event is left out but the walk still takes place.
        if (Pool.ArtifactController.FindArtifactByInstanceId(info.ArtifactInstanceId, info.Type) is { } artifact)
        {
            OnArtifactClicked?.Invoke(artifact);
        }

        // A model is approached as a whole through its info, whichever part was hit. All else,
        // display cases included, is approached by the very object that was clicked.
        if (type == ObjectType.Object3d)
        {
            MovePlayerToObject(info.Object, focusCamera: true);
        }
        else
        {
            MovePlayerToCanvas(clicked, focusCamera: true);
        }
    }
}
