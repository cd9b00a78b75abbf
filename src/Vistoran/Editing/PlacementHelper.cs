/*
 * Runs a routine once a frame from the start of a placement to its end. Start hooks StartHelper
 * and StopHelper to the placement events, and ShowHelpers then checks the keys and looks for
 * neighbours as long as the canvas lives. Alignment leaves through Artifacts.SnappingVector, which
 * AlignToArtifact fills axis by axis and NoSnapping clears.
 */
namespace Vistoran.Editing;

/// <summary>While a canvas is being hung, Left Shift lines it up with its neighbours, and F with it fits its size.</summary>
public sealed class PlacementHelper : Component
{
    private Routine? _helping;
    private SceneObject? _activeCanvas;

    private static ArtifactController Artifacts => ControllerPool.Instance.ArtifactController;

    public void StartHelper(SceneObject? artifact, ArtifactType type)
    {
        StopHelper();
        if (artifact is not null && type != ArtifactType.Object)
        {
            // Set before the routine starts, because the loop in ShowHelpers tests it first.
            _activeCanvas = artifact;
            _helping = StartRoutine(ShowHelpers());
        }
    }

    public void StopHelper()
    {
        // When the canvas dies the loop ends by itself, but _helping stays set, so the snapping
        // vector is still cleared here.
        if (_helping is not null)
        {
            _helping.Stop();
            (_helping, _activeCanvas, Artifacts.SnappingVector) = (null, null, ArtifactController.NoSnapping);
        }
    }

    /// <summary>Fits the canvas to the artifact under the pointer, or else to the face of a modelled wall.</summary>
    public void CheckForUserInput()
    {
        InputState input = InputState.Current;
        if (_activeCanvas is not { } canvas || !input.IsHeld(Key.LeftShift) || !input.WasPressed(Key.F) || input.IsTyping)
        {
            return;
        }

        Camera camera = ControllerPool.Instance.CameraController.GetCurrentCamera();
        // The canvas being hung may itself lie under the pointer. It cannot be the model for its
        // own size, so the wall is tried instead.
        if (RaycastUtils.RaycastToLayers(camera, out RaycastHit hit, Layers.Canvas) && hit.Object != canvas)
        {
            Artifacts.AdjustCanvasSize(canvas, hit.Object);
        }
        else if (RaycastUtils.RaycastToLayers(camera, out hit, Layers.Wall) && hit.Collider is MeshCollider { Mesh: { } mesh })
        {
            // Three entries of Indices in a row make a triangle: triangle 4 has entries 12, 13 and
            // 14.
            Vector3 Corner(int index) => mesh.Positions[mesh.Indices[3 * hit.TriangleIndex + index]];
            Artifacts.AdjustCanvasSize(canvas, Corner(0), Corner(1), Corner(2));
        }
    }

    public void ShowPositionIndicators()
    {
        if (_activeCanvas is not { } canvas || !InputState.Current.IsHeld(Key.LeftShift))
        {
            Artifacts.SnappingVector = ArtifactController.NoSnapping;
            return;
        }

        // Along the wall, whichever way it runs.
        AlignToArtifact(NearestAlong(canvas, canvas.Right.X > 0f ? -canvas.Right : canvas.Right), horizontal: true);
        AlignToArtifact(NearestAlong(canvas, Vector3.Up), horizontal: false);
    }

    /// <summary>Takes the height of a neighbour at the side, or the place along the wall of one above or below.</summary>
    public void AlignToArtifact(RaycastHit? neighbour, bool horizontal)
    {
        if (neighbour?.Object is not { } other)
        {
            return;
        }

        Vector3 onWall = other.Position - other.Forward * ArtifactController.WallGap;
        // A Forward of (0, 0, 1) means a wall along X: X is taken over and Z becomes NaN instead
        // of a place. A Forward of (1, 0, 0) takes over both X and Z.
        bool wallRunsAlongX = MathF.Abs(other.Forward.X) < 0.01f;
        Artifacts.SnappingVector = horizontal
            ? Artifacts.SnappingVector with { Y = onWall.Y }
            : Artifacts.SnappingVector with { X = onWall.X, Z = wallRunsAlongX ? float.NaN : onWall.Z };
    }

    protected override void Start()
    {
        Artifacts.OnPlacementStarted += StartHelper;
        Artifacts.OnPlacementFinished += StopHelper;
    }

    private static RaycastHit? NearestAlong(SceneObject canvas, Vector3 direction)
    {
        // Looks both ways and keeps the neighbour whose position is nearer. A miss counts as
        // infinitely far, so a hit on the other side beats it, and two misses give null.
        RaycastHit? first = RaycastUtils.RaycastToDirection(canvas.Position, direction, Layers.Canvas);
        RaycastHit? second = RaycastUtils.RaycastToDirection(canvas.Position, -direction, Layers.Canvas);
        return DistanceTo(second) < DistanceTo(first) ? second : first;

        float DistanceTo(RaycastHit? hit) =>
            hit is { } found ? Vector3.Distance(found.Object.Position, canvas.Position) : float.PositiveInfinity;
    }

    private IEnumerator<Wait> ShowHelpers()
    {
        while (_activeCanvas is { IsAlive: true })
        {
            CheckForUserInput();
            ShowPositionIndicators();
            yield return Wait.NextFrame;
        }
    }
}
