/*
 * Switches the hover look of objects on and off. ShowHighlights chooses by exhibition step which
 * kinds may light up on HoverObject, and RemoveHighlights undoes them on PreviousHoverObject,
 * which must therefore hold the object that was lit. Both go through the same methods with a flag,
 * and each method checks tag or layer itself, so a call for the wrong kind of object does nothing.
 * Most kinds glow through their materials, while markers, wall sides, texts and videos change in
 * their own way. HoveredDoor and OnArtifactHover pass the result on to others.
 */
namespace Vistoran.Visiting;

// How each kind of object shows that it is hovered.
public sealed partial class HighlightSystem
{
    private const float HoveredSideLight = 1.5f;
    private const float HoveredTextAlpha = 0.6f;

    private static readonly Color Glow = new(0.15f, 0.15f, 0.15f);
    private static readonly Color HoveredMarker = new(0.5f, 0.5f, 0.5f);

    /// <summary>The door that was found by the last door highlight.</summary>
    public Door? HoveredDoor { get; private set; }

    public void ShowHighlights(ExhibitionStep step)
    {
        if (HoverObject is not { IsAlive: true } hovered)
        {
            return;
        }

        // Done before the step is looked at, so an entrance marker lights up even in steps that
        // highlight nothing else.
        HighlightStartingMarker(hovered, true);
        switch (step)
        {
            case ExhibitionStep.Construction:
                HighlightWall(hovered, true);
                // Returns rather than breaks, because doors are not highlighted during
                // construction.
                return;
            case ExhibitionStep.Materials:
                HighlightConstructionObject(hovered, true);
                break;
            case ExhibitionStep.PlacingArtifacts:
                HighlightArtifacts(hovered, highlightNonInteractables: true, true);
                HighlightDisplayCase(hovered, true);
                break;
            case ExhibitionStep.StoryTelling:
                HighlightStoryPoints(hovered, true);
                break;
            case ExhibitionStep.Preview:
                HighlightArtifacts(hovered, highlightNonInteractables: false, true);
                break;
            default:
                return;
        }

        HighlightDoor(hovered, true);
    }

    /// <summary>
    /// Tries the kinds without asking for the step, since the step may have changed after the
    /// highlight was put on.
    /// </summary>
    public void RemoveHighlights()
    {
        if (PreviousHoverObject is not { IsAlive: true } previous)
        {
            return;
        }

        HighlightConstructionObject(previous, false);
        HighlightWall(previous, false);
        HighlightStartingMarker(previous, false);
        HighlightDoor(previous, false);
        HighlightStoryPoints(previous, false);
        HighlightDisplayCase(previous, false);
        // Must follow HighlightDoor, which sets HoveredDoor even when it takes a highlight away.
        HoveredDoor = null;
        // Removing an artifact highlight announces that nothing is hovered, so other layers are
        // kept out. Non-interactive artifacts are included, as they may have been lit while
        // artifacts were being placed.
        if (previous.Layer is Layers.ArtifactObject or Layers.Canvas)
        {
            HighlightArtifacts(previous, highlightNonInteractables: true, false);
        }
    }

    public void HighlightStartingMarker(SceneObject target, bool highlight)
    {
        if (target.Tag == Tags.EntranceMarker)
        {
            target.Get<SpriteRenderer>()?.Color = highlight ? HoveredMarker : Color.Black;
        }
    }

    // Taking a highlight away is always allowed, or one that was on when a tool started would stay on.
    public void HighlightWall(SceneObject target, bool highlight)
    {
        if (target.Tag == Tags.Wall && !(highlight && (IsDrawing || Pool.TemplateController.HasActiveTemplate)))
        {
            HighlightRenderer(target, highlight);
        }
    }

    public void HighlightConstructionObject(SceneObject target, bool highlight)
    {
        if (target is { Layer: Layers.Wall or Layers.Entrance, Tag: Tags.WallSideFront or Tags.WallSideBack }
            && !(highlight && IsDrawing) && OwnerOfSide(target) is { } wall)
        {
            // The light to return to is read from the wall at this moment, so an intensity that
            // was changed during the hover is kept.
            float ownLight = target.Tag == Tags.WallSideFront ? wall.LightIntensityFront : wall.LightIntensityBack;
            target.Require<Renderer>().Material.SetFloat(MaterialProperties.Light, highlight ? HoveredSideLight : ownLight);
        }
    }

    public void HighlightDoor(SceneObject target, bool highlight)
    {
        if (target.Tag != Tags.Entrance || DoorOf(target) is not { } door)
        {
            return;
        }

        // Set before the lock is checked: a locked door in the preview does not glow but still
        // counts as hovered.
        HoveredDoor = door;
        bool isBarred = door.IsLocked && Pool.MainController.CurrentStep == ExhibitionStep.Preview;
        HighlightSubtree(door.Body?.Find(Door.LeafPath), highlight && !isBarred);
    }

    public void HighlightArtifacts(SceneObject target, bool highlightNonInteractables, bool highlight)
    {
        // With highlightNonInteractables off, a non-interactive artifact is neither lit nor
        // announced.
        if (!highlightNonInteractables && !IsObjectInteractive(target))
        {
            return;
        }

        switch (target.Tag)
        {
            case Tags.Painting:
                // Only the picture glows if the painting has such a child; otherwise the
                // painting's own renderer does.
                HighlightRenderer(target.Find("CanvasImage") ?? target, highlight);
                break;
            case Tags.Object3d:
                Highlight3DObject(target, highlight);
                break;
            case Tags.Video:
                target.Find("Highlight")?.IsActive = highlight;
                break;
            case Tags.Text:
                HighlightText(target, highlight);
                break;
        }

        AnnounceHover(target, highlight);
    }

    public void HighlightDisplayCase(SceneObject target, bool highlight)
    {
        if (target.Layer == Layers.DisplayCase)
        {
            // A part tagged as wall display stands for its parent, so the whole case lights up and
            // not just the part under the pointer.
            HighlightSubtree(target.Tag == Tags.WallDisplay ? target.Parent : target, highlight);
        }
    }

    public void HighlightStoryPoints(SceneObject target, bool highlight)
    {
        if (target.Tag == Tags.StoryPoint)
        {
            HighlightSubtree(target, highlight);
        }
    }

    public void Highlight3DObject(SceneObject? target, bool highlight) => HighlightSubtree(target, highlight);

    // Paler than the author's own colour, which is put back whole: a translucent text stays as translucent.
    public void HighlightText(SceneObject target, bool highlight)
    {
        // The text's own colour is kept in TextList, so a text that is not listed there stays
        // unchanged.
        if (target.Get<Renderer>()?.Material is { } material
            && Pool.ArtifactController.TextList.Find(text => text.Body == target) is { } lettering)
        {
            Color own = lettering.Color;
            // An own alpha of 0.5 becomes 0.5 * 0.6 = 0.3 while hovered. Starting from the stored
            // colour keeps repeated calls from fading it further.
            material.Color = highlight ? own with { A = own.A * HoveredTextAlpha } : own;
        }
    }

    public void HighlightMaterials(Material[] materials, bool highlight)
    {
        foreach (Material material in materials)
        {
            if (highlight)
            {
                material.SetColor(MaterialProperties.GlowColor, Glow);
                material.EnableKeyword(MaterialProperties.GlowKeyword);
            }
            else
            {
                // Switching the keyword off is enough; the glow colour stays in the material and
                // is set again by the next highlight.
                material.DisableKeyword(MaterialProperties.GlowKeyword);
            }
        }
    }

    private static Door? DoorOf(SceneObject part) => Pool.StructureController.Doors.Find(door => door.Body == part.Root);

    /// <summary>
    /// On the entrance layer the side belongs to the part above its door. Elsewhere the walls are
    /// searched first, then those door parts, by the body at the root of the side. Without a match
    /// the result is null and the caller leaves the light alone.
    /// </summary>
    private static Wall? OwnerOfSide(SceneObject side) => side.Layer == Layers.Entrance
        ? DoorOf(side)?.TopPart
        : Pool.StructureController.WallList.Concat(Pool.StructureController.Doors.Select(door => door.TopPart))
            .FirstOrDefault(wall => wall?.Body == side.Root);

    private void AnnounceHover(SceneObject target, bool isHovered)
    {
        try
        {
            // The end of a hover is announced as null even for a target without ArtifactInfo,
            // whereas its start is announced only with one.
            if (!isHovered || target.HasComponent<ArtifactInfo>())
            {
                OnArtifactHover?.Invoke(isHovered ? target.Get<ArtifactInfo>() : null);
            }
        }
        catch (Exception exception)
        {
            // A failing listener is logged here, so the caller can finish its remaining
            // highlights.
            Log.Failure("A listener of the artifact hover", exception);
        }
    }

    private void HighlightRenderer(SceneObject target, bool highlight) =>
        HighlightMaterials(target.Get<Renderer>()?.Materials ?? [], highlight);

    private void HighlightSubtree(SceneObject? root, bool highlight)
    {
        // A missing root yields an empty list, so callers may pass on the result of a search that
        // found nothing.
        foreach (SceneObject part in root?.Subtree() ?? [])
        {
            HighlightRenderer(part, highlight);
        }
    }
}
