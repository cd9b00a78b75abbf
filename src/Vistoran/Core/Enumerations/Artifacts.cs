namespace Vistoran.Core;

/// <summary>The kind of an artifact.</summary>
public enum ArtifactType
{
    Image,
    Object,
    Video,
    Html,
    Text,
    DisplayCase,
    None,
}

/// <summary>Where a 3-D model comes from.</summary>
public enum ThreeDObjectType
{
    gLTF,
    Obj,
    Addressable,
    Bundle,
    Unknown,
}

/// <summary>The models of display case. Documents store the number.</summary>
public enum DisplayCaseType
{
    Type1 = 1,
    Type2 = 2,
    Type3 = 3,
    Type4 = 4,
    Type5 = 5,
    Type6 = 6,
    Type7 = 7,
    Type8 = 8,
}

/// <summary>How a download ended.</summary>
public enum ResultCode
{
    OK,
    FAIL,
    CANCEL,
}
