/*
 * Carries a 3-D object or a display case along with the pointer until it is confirmed or taken
 * back. Each routine notes the starting pose, then waits on a PointerPlacement whose callbacks
 * share the routine's local variables: Follow moves the body, Confirm registers a new item,
 * TakeBack undoes the move and Ended hands over to EndPlacement. With replace set, the item
 * already stands in the scene, so it is neither recorded nor listed again, and it stays there even
 * when the move is given up.
 */
namespace Vistoran.Content;

// Placing 3-D objects and display cases.
public sealed partial class ArtifactController
{
    /// <summary>
    /// The model may still be loading, so a placeholder is carried until the body arrives, which
    /// can happen in the middle of the placement. Base must be set beforehand.
    /// </summary>
    public IEnumerator<Wait> PlaceObject(ArtifactObject artifactObj, bool replace)
    {
        ArtifactPlacementType = ArtifactType.Object;
        SceneObject placeholder = artifactObj.Base!;
        Vector3 placeholderStart = placeholder.Position;
        // The pose has to be captured before Follow moves the body. It stays null for a new object
        // and for one whose body has not arrived.
        Action? putBack = replace && artifactObj.Body is { } standing ? TakingBack(standing, replace) : null;
        // Null means that no body has been seen yet. It is measured once, when Follow first finds
        // the body, and kept for the rest of the placement.
        float? lift = null;
        yield return Wait.For(new PointerPlacement
        {
            Carried = placeholder,
            Follow = () =>
            {
                Vector3 point = RaycastUtils.GetWorldPoint(View, out RaycastHit? hit);
                placeholder.IsActive = hit is not null && artifactObj.Body is null;
                // The lift applies only on a surface; without a hit the placeholder sits at the
                // bare point.
                placeholder.Position = hit is null ? point : point + Vector3.Up * ArtifactObject.BaseLift;
                if (lift is null && artifactObj.Body is { } arrived)
                {
                    lift = HeightOfOrigin(arrived);
                    SetCarving(arrived, false);
                }

                if (hit is not null && lift is { } height)
                {
                    // The origin goes above the point by the measured height, so that the foot
                    // touches the surface. A model whose origin is at 5 and whose lowest point is
                    // at 4 has a lift of 1, and on a floor at 0 its origin comes to 1.
                    artifactObj.Body!.Position = point + Vector3.Up * height;
                }

                return hit is not null;
            },
            Confirm = () =>
            {
                artifactObj.IsPlaced = true;
                SetCarving(artifactObj.Body, true);
                if (!replace)
                {
                    Record(ActionType.Addition, ArtifactType.Object, artifactObj);
                    LayerTagUtils.SetLayerRecursively(placeholder, Layers.ArtifactObject);
                    // Adding to the list also brings the object into ActiveArtifacts, through
                    // ArtifactsChanged.
                    ObjectList.Add(artifactObj);
                }
            },
            TakeBack = () =>
            {
                (placeholder.Position, placeholder.IsActive) = (placeholderStart, artifactObj.Body is null);
                putBack?.Invoke();
                SetCarving(artifactObj.Body, true);
                if (!replace)
                {
                    Discard(artifactObj);
                }
            },
            Ended = isConfirmed => EndPlacement(artifactObj.Body, isConfirmed || replace),
        }.Run());
    }

    public IEnumerator<Wait> PlaceDisplayCase(DisplayCase displayCase, bool replace)
    {
        ArtifactPlacementType = ArtifactType.DisplayCase;
        SceneObject body = displayCase.Body!;
        List<Collider> colliders = body.GetAllInChildren<Collider>(includeInactive: true);
        // Taken before the first Follow, so that a case that is moved returns to its old pose; a
        // new one is destroyed instead.
        Action takeBack = TakingBack(body, replace);

        // Or the case would climb its own shelves towards the camera.
        SetSolid(false);
        yield return Wait.For(new PointerPlacement
        {
            Carried = body,
            Follow = () =>
            {
                body.Position = RaycastUtils.GetWorldPoint(View, out RaycastHit? hit);
                // On a side of a wall the case takes over the wall's rotation; anywhere else it
                // keeps the last one it had.
                if (hit is { Object.Tag: Tags.WallSideBack or Tags.WallSideFront } side)
                {
                    body.Rotation = side.Object.Rotation;
                }

                return body.IsActive = hit is not null;
            },
            Confirm = () =>
            {
                if (!replace)
                {
                    Record(ActionType.Addition, ArtifactType.DisplayCase, displayCase: displayCase);
                    displayCase.DisplayCaseId = $"{Guid.NewGuid()}";
                    DisplayCases.Add(displayCase);
                }

                // The case is made solid again before the mesh is baked, so that it no longer
                // counts as being carried at that point.
                SetSolid(true);
                Pool.TerrainController.BakeMesh();
            },
            TakeBack = () =>
            {
                // A case that goes back to its place becomes solid again; a new one stays as it
                // is, since the next step destroys it.
                SetSolid(replace);
                takeBack();
            },
            Ended = isConfirmed => EndPlacement(body, isConfirmed || replace),
        }.Run());

        void SetSolid(bool isSolid)
        {
            colliders.ForEach(collider => collider.IsEnabled = isSolid);
            SetCarving(body, isSolid);
        }
    }

    // What is being carried about must not shove the visitor aside.
    private static void SetCarving(SceneObject? body, bool carves) =>
        body?.GetAllInChildren<NavigationObstacle>(includeInactive: true).ForEach(obstacle => obstacle.Carves = carves);

    /// <summary>How far a model's origin is above its foot: half its height, if it was modelled around its middle.</summary>
    private static float HeightOfOrigin(SceneObject model) =>
        model.IsActive ? model.Position.Y - WorldSpaceUtils.GetChildRendererBounds(model, [Layers.Indicator]).Min.Y : 0f;

    /// <summary>
    /// A model that is given up was never added to ObjectList, so the search sees only other
    /// objects. If a listed object without a body waits for the same path, the download goes on for
    /// its sake.
    /// </summary>
    private void Discard(ArtifactObject model)
    {
        // Downloads are told apart by address alone, and an object that stands already may be waiting for the same one.
        if (model.Body is null && !ObjectList.Exists(other => other.Body is null && other.ObjectPath == model.ObjectPath))
        {
            Pool.ObjDownloadManager.StopLoading(model);
        }

        DestroyBodies(model);
    }
}
