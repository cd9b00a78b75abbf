namespace Vistoran.Core;

/// <summary>A straight piece of wall: what the document stores of it, and the body that stands for it in the scene.</summary>
public sealed partial class Wall(Vector3 start, Vector3 end)
{
    public const float DefaultLightIntensity = 0.5f;

    public string? WallId;
    public Vector3 StartPoint = start;
    public Vector3 EndPoint = end;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>0 or less stands for the exhibition's wall height.</summary>
    public float Height;

    public int MaterialId;
    public SceneObject? Body;
    public string? ColorFront;
    public string? ColorBack;
    public string? TextureFront;
    public string? TextureBack;
    public Vector2 TilingFront;
    public Vector2 TilingBack;
    public float LightIntensityFront = DefaultLightIntensity;
    public float LightIntensityBack = DefaultLightIntensity;

    /// <summary>A wall in the same place, without body or look.</summary>
    public Wall(Wall other)
        : this(other.StartPoint, other.EndPoint) => Rotation = other.Rotation;

    public Wall(Vector3 start, Vector3 end, Quaternion rotation, SceneObject body, Color color)
        : this(start, end)
    {
        Rotation = rotation;
        Body = body;
        ColorFront = ColorBack = color.ToRGBString();
    }

    /// <summary>The side on the right of the way from start to end.</summary>
    public SceneObject? Front
    {
        get => field ?? Body?.Find("Sides/Front");
        set;
    }

    public SceneObject? Back
    {
        get => field ?? Body?.Find("Sides/Back");
        set;
    }

    /// <summary>The narrow faces: both ends and the underside.</summary>
    public List<SceneObject> SecodarySides => Body?.Find("Sides/Secondary")?.GetAllChildren() ?? [];

    public SceneObject? HelperPoints => Body?.Find("HelperPoints");

    /// <summary>Shows the see-through box of the construction step in place of the sides.</summary>
    public bool Transparent
    {
        set
        {
            Body?.Get<Renderer>()?.IsEnabled = value;
            Front?.IsActive = !value;
            Back?.IsActive = !value;
            Body?.Find("Sides/Secondary/Left")?.IsActive = !value;
            Body?.Find("Sides/Secondary/Right")?.IsActive = !value;
        }
    }

    /// <summary>Builds and registers the wall of a record; null when the structure refuses it.</summary>
    public static Wall? FromData(WallData data)
    {
        StructureController structure = ControllerPool.Instance.StructureController;
        Vector3 start = SerializationUtils.StringToVector3(data.StartPoint);
        Vector3 end = SerializationUtils.StringToVector3(data.EndPoint);
        if (structure.CreateWall(data.WallId, start, end, structure.BuildHeight(data.Height)) is not { Body: { } body } wall)
        {
            return null;
        }

        wall.Height = data.Height;
        wall.ReadLook(data);
        var bySize = new Vector2(body.LocalScale.Z, structure.WallHeight);
        wall.TilingFront = string.IsNullOrEmpty(data.TilingFront) ? bySize : wall.TilingFront;
        wall.TilingBack = string.IsNullOrEmpty(data.TilingBack) ? bySize : wall.TilingBack;
        return wall;
    }

    public SceneObject? GetSide(WallSide side) => side == WallSide.Front ? Front : Back;

    public WallData GetExportModel() => new()
    {
        WallId = WallId,
        StartPoint = StartPoint.ToText(),
        EndPoint = EndPoint.ToText(),
        Rotation = Rotation.ToText(Extensions.FineDecimals),
        Height = Height,
        MaterialId = MaterialId,
        ColorFront = ColorFront,
        TextureFront = TextureFront,
        TilingFront = TilingFront.ToText(Extensions.FineDecimals),
        LightIntensityFront = LightIntensityFront,
        ColorBack = ColorBack,
        TextureBack = TextureBack,
        TilingBack = TilingBack.ToText(Extensions.FineDecimals),
        LightIntensityBack = LightIntensityBack,
    };

    /// <summary>Takes over the material, colours, textures, tilings and lights of a record. The body is not touched.</summary>
    public void ReadLook(WallData data)
    {
        MaterialId = data.MaterialId;
        (ColorFront, TextureFront, LightIntensityFront) = (data.ColorFront, data.TextureFront, data.LightIntensityFront);
        (ColorBack, TextureBack, LightIntensityBack) = (data.ColorBack, data.TextureBack, data.LightIntensityBack);
        TilingFront = SerializationUtils.StringToVector2(data.TilingFront);
        TilingBack = SerializationUtils.StringToVector2(data.TilingBack);
    }

    /// <summary>Takes over the material, colours, textures, tilings and lights of another wall. The body is not touched.</summary>
    public void CopyLook(Wall other)
    {
        MaterialId = other.MaterialId;
        (ColorFront, TextureFront, LightIntensityFront) = (other.ColorFront, other.TextureFront, other.LightIntensityFront);
        (ColorBack, TextureBack, LightIntensityBack) = (other.ColorBack, other.TextureBack, other.LightIntensityBack);
        (TilingFront, TilingBack) = (other.TilingFront, other.TilingBack);
    }

    /// <summary>Takes the look of the wall that this one was made from, side for side, with its textures at the same scale.</summary>
    public void ContinueLookOf(Wall original)
    {
        CopyLook(original);
        Vector3 along = EndPoint - StartPoint, originalAlong = original.EndPoint - original.StartPoint;
        if (Vector3.Dot(along, originalAlong) < 0f)
        {
            (ColorFront, ColorBack) = (ColorBack, ColorFront);
            (TextureFront, TextureBack) = (TextureBack, TextureFront);
            (LightIntensityFront, LightIntensityBack) = (LightIntensityBack, LightIntensityFront);
            (TilingFront, TilingBack) = (TilingBack, TilingFront);
        }

        float share = originalAlong.Length() > 0f ? along.Length() / originalAlong.Length() : 1f;
        (TilingFront.X, TilingBack.X) = (TilingFront.X * share, TilingBack.X * share);
    }

    public override string ToString() => $"Startpoint : {StartPoint.ToText()}\nEndpoint : {EndPoint.ToText()}";
}
