namespace Vistoran.Visiting;

public sealed partial class SceneNavigationController
{
    private const float WatchPositionReach = 2f;
    private const int WatchPositionCorrections = 4;

    /// <summary>What the interface covers along each edge of the view while the visitor looks at a work, in units.</summary>
    public Func<ScreenForm, Edges> CoveredEdges = static _ => default;

    /// <summary>Where to stand to see a flat artifact whole, or as far back as the walls allow.</summary>
    public Vector3 GetWatchPosition(SceneObject artifact)
    {
        Vector3 ideal = GetWatchPosition(artifact, ViewingDistance(artifact));
        NavigationWorld.Current.SamplePosition(ideal, WatchPositionReach, out Vector3 fallback);
        Vector3 watch = fallback;
        for (int corrections = 0; corrections <= WatchPositionCorrections; corrections++)
        {
            Vector3 eye = watch with { Y = ideal.Y + CameraController.CAMERA_HEIGHT };
            if (WorldSpaceUtils.IsObjectVisibleForPoint(artifact, eye, out Vector3? blocked))
            {
                return watch;
            }

            if (blocked is not { } obstacle)
            {
                break;
            }

            Vector3 direction = (obstacle with { Y = ideal.Y } - watch).Normalized;
            watch += direction * (Vector3.Distance(watch, obstacle) + Pool.ConstructionController.WallThickness * 0.5f);
        }

        return fallback;
    }

    /// <summary>The point of the floor at a distance in front of an object.</summary>
    public Vector3 GetWatchPosition(SceneObject wallObject, float distance) =>
        (wallObject.Position + wallObject.Forward * distance) with { Y = WorldSpaceUtils.GetFloorHeight(wallObject) };

    public void TeleportPlayerToArtifact(string artifactId)
    {
        switch (Pool.ArtifactController.FindArtifactByInstanceId(artifactId))
        {
            case { Type: "image" or "video" } flat:
                TeleportPlayerToCanvas(flat.Body);
                break;
            case { Type: "object" } model:
                TeleportPlayerToObject(model.Body);
                break;
        }
    }

    public void TeleportPlayerToCanvas(SceneObject? canvas)
    {
        if (canvas is not null)
        {
            Teleport(GetWatchPosition(canvas, ViewingDistance(canvas)), canvas);
        }
    }

    public void TeleportPlayerToObject(SceneObject? obj)
    {
        Bounds bounds = WorldSpaceUtils.GetObjectBounds(obj);
        if (obj is not null && bounds.Size != Vector3.Zero)
        {
            Teleport(bounds.ClosestPoint(Player.Position) with { Y = WorldSpaceUtils.GetFloorHeight(obj) }, obj);
        }
    }

    // The work is framed in what the panels leave of the view, so that it stands whole beside its label.
    private float ViewingDistance(SceneObject artifact)
    {
        Edges covered = CoveredEdges(Canvas.Form);
        float density = Canvas.ScaleFactor;
        return WorldSpaceUtils.OptimalDistanceForObject(Pool.CameraController.FirstPersonCamera.Require<Camera>(), artifact,
            new Edges(covered.Left * density, covered.Top * density, covered.Right * density, covered.Bottom * density));
    }

    private void Teleport(Vector3 position, SceneObject facing)
    {
        // A focus left over from the last artifact would turn the visitor away again.
        StopPlayer();
        Agent.Warp(position);
        if (MovementController.IsAutoRotating)
        {
            // The cancelled turn has the camera off the body for one more frame, and would then hand its heading back.
            Pool.CameraController.ApplyCameraRotationToController();
        }

        // The body stays upright: aimed from its feet at a picture, it would lean over backwards.
        Player.LookAt(facing.Position with { Y = Player.Position.Y });
        Pool.CameraController.UpdateCameraTransform();
    }
}
