namespace Vistoran.Content;

// Placing flat artifacts.
public sealed partial class ArtifactController
{
    /// <summary>How far the centre of a flat artifact hangs from its wall.</summary>
    public const float WallGap = 0.01f;

    /// <summary>A snapping vector that forces nothing.</summary>
    public static readonly Vector3 NoSnapping = new(float.NaN);

    /// <summary>
    /// Each component that is a number is forced onto the position of the canvas being hung. Not a number, rather than
    /// zero, leaves a component free, since a neighbour may well stand at 0.
    /// </summary>
    public Vector3 SnappingVector = NoSnapping;

    public IEnumerator<Wait> PlaceCanvasArtifact(Artifact artifact, bool replace)
    {
        SceneObject body = artifact.Body!;
        Vector3 resting = replace ? body.Position : Constants.NullVector;
        yield return Wait.For(Hang(artifact, replace, follow: () =>
        {
            Vector3 point = RaycastUtils.GetWorldPoint(View, out RaycastHit? hit);
            body.IsActive = hit is not null || replace;
            if (hit is { Object.Layer: Layers.Wall or Layers.WallDisplay } wall)
            {
                AdjustCanvasPosition(body, point, wall.Normal);
            }
            else
            {
                body.Position = hit is null ? resting : point + body.Up;
            }

            return hit is not null;
        }));
    }

    /// <summary>Like <see cref="PlaceCanvasArtifact"/>, but on walls and ceilings only.</summary>
    public IEnumerator<Wait> PlaceText(ArtifactText text, bool replace) => Hang(text, replace, follow: () =>
    {
        SceneObject body = text.Body!;
        body.IsActive = RaycastUtils.GetHoverWall(View, out Vector3 point, out Vector3 normal, snapToEyeLevel: false) is not null;
        body.Position = point;
        if (body.IsActive)
        {
            AdjustCanvasPosition(body, point, normal);
        }

        return body.IsActive;
    });

    /// <summary>Lays a canvas upright against a surface.</summary>
    public void AdjustCanvasPosition(SceneObject canvas, Vector3 point, Vector3 normal)
    {
        canvas.Position = Vector3.ConditionalSelect(Vector3.IsNaN(SnappingVector), point, SnappingVector);
        canvas.Rotation = Quaternion.Looking(normal);
    }

    /// <summary>Fits a canvas to a triangle of a wall. Its longest side is the diagonal, so the next one counts.</summary>
    public void AdjustCanvasSize(SceneObject canvas, Vector3 a, Vector3 b, Vector3 c)
    {
        Span<float> sides = [Vector3.Distance(a, b), Vector3.Distance(b, c), Vector3.Distance(c, a)];
        sides.Sort();
        SetLongerSide(canvas, sides[1]);
    }

    public void AdjustCanvasSize(SceneObject canvas, SceneObject other) =>
        SetLongerSide(canvas, MathF.Max(other.LocalScale.X, other.LocalScale.Y));

    /// <summary>Whether a canvas centred on a point stays within the wall and clear of the other canvases.</summary>
    public bool IsCanvasPositionValid(SceneObject wall, Vector3 point, SceneObject canvas)
    {
        if (point == Constants.NullVector || ArtifactsToSceneObjects(PaintingList, HtmlList, VideoList)
            .Exists(other => other.Require<CanvasUtilities>().Collisions.Contains(canvas)))
        {
            return false;
        }

        Vector3 offset = Vector3.Abs(wall.Rotation.Inverted * (point - wall.Position));
        Vector3 room = wall.LocalScale / 2f - offset;
        return Pool.TemplateController.HasActiveTemplate
            || (room.Z > canvas.LocalScale.X / 2f && room.Y > canvas.LocalScale.Y / 2f);
    }

    private static void SetLongerSide(SceneObject canvas, float length)
    {
        Vector3 size = canvas.LocalScale;
        float factor = length / MathF.Max(size.X, size.Y);
        if (factor is not (> 0f and < float.PositiveInfinity))
        {
            return;
        }

        canvas.LocalScale = size with { X = size.X * factor, Y = size.Y * factor };
        Refit(canvas);
    }

    private static void Refit(SceneObject body)
    {
        if (body.Get<CanvasUtilities>() is { } canvas)
        {
            canvas.RefitFrame();
            if (canvas.HasCanvas && (body.Tag == Tags.Painting || canvas.CanvasShadow is not null))
            {
                canvas.DropShadow();
            }
        }
    }

    private static string TagOf(ArtifactType type) => type switch
    {
        ArtifactType.Image => Tags.Painting,
        ArtifactType.Video => Tags.Video,
        ArtifactType.Html => Tags.Html,
        ArtifactType.Text => Tags.Text,
        _ => "none",
    };

    private IEnumerator<Wait> Hang(Artifact artifact, bool replace, Func<bool> follow)
    {
        SceneObject body = artifact.Body!;
        ArtifactType type = ArtifactPlacementType = artifact.GetArtifactType();

        // A canvas is carried behind those it passes. Letters have no depth, and would flicker in the wall.
        float gapWhileCarried = type == ArtifactType.Text ? WallGap : 0f;
        yield return Wait.For(new PointerPlacement
        {
            Carried = body,
            ConfirmsOnRelease = true,
            Follow = () =>
            {
                bool isOnSurface = follow();
                body.Position += body.Forward * (isOnSurface ? gapWhileCarried : 0f);
                OnArtifactMoved?.Invoke(body);
                return isOnSurface;
            },
            Confirm = () =>
            {
                body.Position += body.Forward * (WallGap - gapWhileCarried);
                LayerTagUtils.SetTagsRecursively(body, TagOf(type));
                if (!replace && !ListOf(type)!.Contains(artifact))
                {
                    Record(ActionType.Addition, type, artifact);
                    artifact.ReAssingInstanceId();
                    AddArtifactToList(type, artifact);
                }
            },
            TakeBack = TakingBack(body, replace),
            Ended = isConfirmed => EndPlacement(body, isConfirmed || replace),
        }.Run());
    }
}
