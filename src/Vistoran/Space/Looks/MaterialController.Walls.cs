namespace Vistoran.Space;

public sealed partial class MaterialController
{
    /// <summary>Shows a wall's stored look on its sides.</summary>
    public void UpdateWallMaterial(Wall wall, bool isTransparent)
    {
        Color front = ColorOrDefault(wall.ColorFront), back = ColorOrDefault(wall.ColorBack);
        wall.Front?.IsActive = !isTransparent;
        wall.Back?.IsActive = !isTransparent;
        Dress(wall.Front, front, wall.LightIntensityFront);
        Dress(wall.Back, back, wall.LightIntensityBack);
        ShowTexture(wall.TextureFront, () => wall.TextureFront, () => wall.Front);
        ShowTexture(wall.TextureBack, () => wall.TextureBack, () => wall.Back);
        ShowTilings(wall.Front, wall.Back, wall);
        (wall.ColorFront, wall.ColorBack) = (front.ToRGBString(), back.ToRGBString());
        UpdateWallSecondaryColors(wall);
    }

    /// <summary>Gives a wall's narrow faces the darker of its two colours.</summary>
    public void UpdateWallSecondaryColors(Wall wall)
    {
        Color front = MaterialOf(wall.Front)?.Color ?? DefaultWallColor, back = MaterialOf(wall.Back)?.Color ?? DefaultWallColor;
        wall.SecodarySides.ForEach(side => Paint(side, back.Grayscale < front.Grayscale ? back : front));
    }

    public void UpdateWallSideColor(Wall wall, WallSide side, Color color)
    {
        if (side == WallSide.Front)
        {
            Paint(wall.Front, color);
            wall.ColorFront = color.ToRGBString();
        }
        else if (side == WallSide.Back)
        {
            Paint(wall.Back, color);
            wall.ColorBack = color.ToRGBString();
        }

        UpdateWallSecondaryColors(wall);
    }

    /// <param name="texture">Null to have it fetched from the path.</param>
    public void UpdateWallSideTexture(Wall wall, WallSide side, Texture? texture, string? path)
    {
        if (side == WallSide.Front)
        {
            wall.Front?.SetTexture(texture, MaterialProperties.MainTexture);
            wall.TextureFront = path;
            ShowTexture(Missing(texture, path), () => wall.TextureFront, () => wall.Front);
        }
        else if (side == WallSide.Back)
        {
            wall.Back?.SetTexture(texture, MaterialProperties.MainTexture);
            wall.TextureBack = path;
            ShowTexture(Missing(texture, path), () => wall.TextureBack, () => wall.Back);
        }
    }

    /// <summary>Paints the sides of a wall that have no texture.</summary>
    public void SetWallColor(Wall wall, Color color)
    {
        UpdateWallSideColor(wall, string.IsNullOrEmpty(wall.TextureFront) ? WallSide.Front : WallSide.None, color);
        UpdateWallSideColor(wall, string.IsNullOrEmpty(wall.TextureBack) ? WallSide.Back : WallSide.None, color);
    }

    /// <summary>
    /// Paints every side without a texture: of the walls, of the pieces above the doors, and of the entrances' halls,
    /// which stand in the wall around their doors.
    /// </summary>
    public void ChangeEveryWallColor(string? colorText)
    {
        if (!Color.TryParseHtml(colorText, out Color color))
        {
            return;
        }

        Structure.WallList.ForEach(wall => SetWallColor(wall, color));
        foreach (Door door in Structure.Doors)
        {
            if (door.IsEntrance)
            {
                PaintHallSide(door, WallSide.Front, color);
                PaintHallSide(door, WallSide.Back, color);
            }
            else if (door.TopPart is { } lintel)
            {
                SetWallColor(lintel, color);
            }
        }
    }

    private void PaintHallSide(Door door, WallSide side, Color color)
    {
        if (string.IsNullOrEmpty(door.GetHallTexture(side)))
        {
            UpdateHallSide(door, side, color, path: null);
        }
    }

    /// <summary>Tiles a wall with squares of half the exhibition's wall height.</summary>
    public void AdjustWallTiling(Wall wall)
    {
        if (wall.Body is { } body)
        {
            AdjustWallTiling(wall, TilingBySize(body));
        }
    }

    public void AdjustWallTiling(Wall wall, Vector2 tiling)
    {
        wall.TilingFront = wall.TilingBack = tiling;
        ShowTilings(wall.Front, wall.Back, wall);
    }

    private static Vector2 TilingBySize(SceneObject body) =>
        new Vector2(body.LocalScale.Z, body.LocalScale.Y) / (Structure.WallHeight / 2f);

    private static void ShowTilings(SceneObject? front, SceneObject? back, Wall source)
    {
        MaterialOf(front)?.MainTextureScale = source.TilingFront;
        MaterialOf(back)?.MainTextureScale = source.TilingBack;
    }

    /// <summary>Leaves a side in a plain colour, ready for its texture if it has one.</summary>
    private static void Dress(SceneObject? side, Color color, float light)
    {
        Paint(side, color);
        MaterialOf(side)?.MainTexture = null;
        MaterialOf(side)?.SetFloat(MaterialProperties.Light, light);
    }
}
