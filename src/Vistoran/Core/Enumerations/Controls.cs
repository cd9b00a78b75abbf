namespace Vistoran.Core;

/// <summary>What the camera shows.</summary>
public enum ViewType
{
    FirstPerson,
    ThirdPerson,
}

/// <summary>The state of a pointer button in one frame.</summary>
public enum ClickType
{
    Down,
    SingleClick,
    DoubleClick,
    NoClick,
    LongClick,
    Pressed,
}

/// <summary>A component of a vector.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
