namespace Vistoran.Core;

/// <summary>The scene's layers. What a click means, and which camera shows an object, follow from its layer.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = LayerMask.IgnoreRaycastLayer;
    public const int Interface = 5;
    public const int Player = 8;

    /// <summary>Marks that only the mini-map shows.</summary>
    public const int Indicator = 9;

    /// <summary>3-D artifacts.</summary>
    public const int ArtifactObject = 10;

    public const int Decor = 11;
    public const int Ground = 12;
    public const int Ceiling = 13;
    public const int Floor = 14;
    public const int IgnoreInConstruction = 15;
    public const int ShowOnlyInConstruction = 16;

    /// <summary>Surfaces that take pictures the way walls do.</summary>
    public const int WallDisplay = 17;

    public const int Baseboard = 18;
    public const int ExhibitionOutline = 19;
    public const int DisplayCase = 20;
    public const int Wall = 21;

    /// <summary>Flat artifacts: pictures, videos, texts and web pages.</summary>
    public const int Canvas = 22;

    public const int StoryPoint = 23;
    public const int Handles = 24;
    public const int Entrance = 26;
    public const int Skybox = 28;
}
