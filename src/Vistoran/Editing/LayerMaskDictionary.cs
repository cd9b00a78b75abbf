namespace Vistoran.Editing;

/// <summary>A set of layers for each editing step.</summary>
public sealed class LayerMaskDictionary : Dictionary<ExhibitionStep, LayerMask>;
