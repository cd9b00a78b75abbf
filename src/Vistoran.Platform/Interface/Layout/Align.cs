namespace Vistoran.Platform.Interface;

/// <summary>Where something goes along one axis of the room it has.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Fills the room. What a fixed or greatest size keeps from filling it is centred.</summary>
    Stretch,
}
