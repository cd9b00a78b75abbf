namespace Vistoran.Space;

public sealed partial class MaterialController
{
    /// <summary>The light value that asks for the lintel's own.</summary>
    private const float LightOfLintel = 1f;

    /// <summary>
    /// Shows a door's stored look on its hall. A hall is shown or hidden as a whole, so the flag changes nothing.
    /// </summary>
    public void UpdateDoorMaterial(Door door, bool isTransparent)
    {
        ChangeDoorSideColourAndTexture(door, "front", ColorOrDefault(door.HallColorFront), null, LightOfLintel);
        ChangeDoorSideColourAndTexture(door, "back", ColorOrDefault(door.HallColorBack), null, LightOfLintel);
    }

    /// <param name="side">"front" or "back".</param>
    /// <param name="texture">Null for the side's stored texture, empty for none.</param>
    public void ChangeDoorSideColourAndTexture(Door door, string side, Color color, string? texture, float light)
    {
        bool isFront = side == "front";
        if (door.Body?.Find("Walls/" + side) is not { } hallWall)
        {
            return;
        }

        if (MathF.Abs(light - LightOfLintel) < 0.01f && door.TopPart is { } lintel)
        {
            light = isFront ? lintel.LightIntensityFront : lintel.LightIntensityBack;
        }

        Dress(hallWall, color, light);
        ShowTexture(texture ?? Stored(), () => texture ?? Stored(), () => hallWall);
        AdjustDoorTilling(door, autoScale: false);

        string? Stored() => isFront ? door.HallTextureFront : door.HallTextureBack;
    }

    /// <summary>Stores and shows the look of one side of a door's hall.</summary>
    /// <param name="path">Null keeps the texture, empty removes it.</param>
    public void UpdateHallSide(Door door, WallSide side, Color color, string? path)
    {
        bool isFront = side == WallSide.Front;
        (isFront ? ref door.HallColorFront : ref door.HallColorBack) = color.ToRGBString();
        ChangeEntranceColor(color, door.Body, side);
        if (path is not null)
        {
            (isFront ? ref door.HallTextureFront : ref door.HallTextureBack) = path;
            ChangeEntranceTexture(path, door.Body, side);
        }
    }

    /// <summary>Colours one side of a hall, or both for no side.</summary>
    public void ChangeEntranceColor(Color color, SceneObject? hall, WallSide side) =>
        HallWalls(hall, side).ForEach(wall => Paint(wall, color));

    /// <summary>Textures one side of a hall, or both for no side. An empty path leaves it bare.</summary>
    public void ChangeEntranceTexture(string path, SceneObject? hall, WallSide side)
    {
        Door? door = Structure.Doors.Find(other => other.Body == hall);
        foreach (SceneObject wall in HallWalls(hall, side))
        {
            TextureUtils.SetTexture(wall, null);
            ShowTexture(path, () => door is null || side == WallSide.None ? path : door.GetHallTexture(side), () => wall);
        }
    }

    /// <summary>
    /// Tiles a hall's walls as its lintel says, after setting the lintel's tiling by the hall's size if asked to.
    /// </summary>
    public void AdjustDoorTilling(Door door, bool autoScale)
    {
        if (door is not { Body: { } hall, TopPart: { } lintel })
        {
            return;
        }

        if (autoScale)
        {
            lintel.TilingFront = lintel.TilingBack = TilingBySize(hall);
        }

        ShowTilings(door.GetWall(WallSide.Front), door.GetWall(WallSide.Back), lintel);
    }

    private static List<SceneObject> HallWalls(SceneObject? hall, WallSide side) =>
        (hall?.Find("Walls")?.GetAllChildren() ?? [])
            .FindAll(wall => side == WallSide.None || wall.Name == (side == WallSide.Front ? "front" : "back"));
}
