/*
 * Edits the light and tiling of the clicked side, both on the material that is seen and on the
 * wall model that keeps the values. ClickWallSide chooses the side and loads its values into the
 * controls; OnSliderChange and OnTilingTextChange carry the user's changes back. SideOwner guards
 * all of this: it is null unless a living side is chosen, and SideMaterial may be read only after
 * it has been found not null.
 */
using System.Globalization;

namespace Vistoran.Editing;

// The light and the tiling of one side of a wall or an entrance hall.
public sealed partial class PopupController
{
    public RadialSlider LightIntensitySlider = null!;
    public InputField TilingX = null!;
    public InputField TilingY = null!;

    /// <summary>The model that keeps the clicked side's look. A hall's is kept by its lintel.</summary>
    private Wall? SideOwner => ClickedWallSide is { IsAlive: true } ? ClickedDoor?.TopPart ?? ClickedWall : null;

    /// <summary>
    /// With an entrance chosen, its own front counts, otherwise that of the wall. False is taken to
    /// mean the back.
    /// </summary>
    private bool IsFrontClicked => ClickedWallSide == (ClickedDoor?.GetWall(WallSide.Front) ?? ClickedWall?.Front);

    private Material SideMaterial => ClickedWallSide!.Require<Renderer>().Material;

    /// <summary>The panel keeps to its own place, wherever the click was.</summary>
    public void ShowTextureClickOptions(Vector2 screenPoint) => TextureClickOption.IsActive = IsShowingTextureOptions = true;

    /// <summary>Describes a side of a wall for a host.</summary>
    public string ShowTextureClickOptions(Wall wall, bool front) => Pool.ConstructionController.SelectWallSide(new()
    {
        WallId = wall.WallId,
        Length = wall.Body?.LocalScale.Z ?? 0f,
        Height = wall.Body?.LocalScale.Y ?? 0f,
        Color = front ? wall.ColorFront : wall.ColorBack,
        Tiling = (front ? wall.TilingFront : wall.TilingBack).ToText(5),
        LightIntensity = front ? wall.LightIntensityFront : wall.LightIntensityBack,
        TexturePath = front ? wall.TextureFront : wall.TextureBack,
    });

    public void OnSliderChange(float value)
    {
        if (SideOwner is { } owner)
        {
            SideMaterial.SetFloat(MaterialProperties.Light, value);
            (IsFrontClicked ? ref owner.LightIntensityFront : ref owner.LightIntensityBack) = value;
        }
    }

    /// <summary>
    /// Runs when either field loses its input, and reads both. Text that is no number, or values
    /// equal to the present ones, only bring the material's tiling back into the fields.
    /// </summary>
    public void OnTilingTextChange()
    {
        if (SideOwner is not { } owner)
        {
            return;
        }

        // Merely passing through a field is no change, and must not cost the user an undo.
        if (!TryRead(TilingX, out float x) || !TryRead(TilingY, out float y)
            || new Vector2(x, y) == SideMaterial.MainTextureScale)
        {
            ShowTiling();
            return;
        }

        (WallSide side, Vector2 previous) =
            IsFrontClicked ? (WallSide.Front, owner.TilingFront) : (WallSide.Back, owner.TilingBack);
        TextureAction record = ClickedDoor is { } door
            ? new TextureActionDoor { Door = door, DoorSide = side, PreviousTiling = previous }
            : new TextureActionWall { Wall = owner, WallSide = side, PreviousTiling = previous };
        record.DesignActionType = DesignAction.Tiling;
        // Recorded before SetTiling overwrites the model, with the previous tiling already read
        // from it.
        Pool.ActionController.NewTexturingAction(record);
        SetTiling(owner, new Vector2(x, y));
    }

    public void ResetMaterialChanges()
    {
        if (SideOwner is { Body: { } body } owner)
        {
            // One repeat for every two units: a side 8 long and 3 high gets (4, 1.5).
            SetTiling(owner, new Vector2(body.LocalScale.Z, body.LocalScale.Y) * 0.5f);
            // Set through Value and not SetWithoutNotify, so that OnSliderChange can carry the
            // default to the material and the model.
            LightIntensitySlider.Value = Wall.DefaultLightIntensity;
        }
    }

    /// <summary>
    /// An empty field reads as 0 and "1.5" as 1.5 in any locale, while "1,5", NaN and infinity are
    /// refused.
    /// </summary>
    private static bool TryRead(InputField field, out float value) =>
        float.TryParse(field.Text.Length > 0 ? field.Text : "0", NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    private void ClickWallSide(ObjectType type, SceneObject? clicked)
    {
        WallSide side = RaycastUtils.GetWallSideClicked(
            Pool.CameraController.GetCurrentCamera(), Pool.StructureController, out Wall? wall);
        if (side == WallSide.None)
        {
            return;
        }

        // A hall finds its side through the door, a wall takes the one the raycast returned. Other
        // types leave no side chosen, so SideOwner is null and no panel opens.
        if (type == ObjectType.Entrance)
        {
            SetClickedObject(type, clicked);
            ClickedWallSide = ClickedDoor?.GetWall(side);
        }
        else if (type == ObjectType.Wall)
        {
            (ClickedWall, ClickedWallSide) = (wall, side == WallSide.Front ? wall?.Front : wall?.Back);
        }

        if (SideOwner is { } owner)
        {
            // Loading the stored value must not count as a change by the user.
            LightIntensitySlider.SetWithoutNotify(side == WallSide.Front ? owner.LightIntensityFront : owner.LightIntensityBack);
            ShowTextureClickOptions(InputState.Current.PointerPosition);
            ShowTiling();
        }
    }

    private void SetTiling(Wall owner, Vector2 tiling)
    {
        // The side must look now as it will after a reload.
        tiling = SerializationUtils.StringToVector2(tiling.ToText(Extensions.FineDecimals));
        SideMaterial.MainTextureScale = (IsFrontClicked ? ref owner.TilingFront : ref owner.TilingBack) = tiling;
        ShowTiling();
    }

    private void ShowTiling()
    {
        // Also called after an undo, when there may be no side chosen and so no material to read.
        if (SideOwner is not null)
        {
            TilingX.SetWithoutNotify(SideMaterial.MainTextureScale.X.ToString(CultureInfo.InvariantCulture));
            TilingY.SetWithoutNotify(SideMaterial.MainTextureScale.Y.ToString(CultureInfo.InvariantCulture));
        }
    }
}
