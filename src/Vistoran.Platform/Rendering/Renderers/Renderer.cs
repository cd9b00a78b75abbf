namespace Vistoran.Platform.Rendering;

/// <summary>Shows a mesh where its object is, with one material for each sub-mesh.</summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [];
    private bool _ownsMaterials;

    /// <summary>The materials in use, which other renderers may use too.</summary>
    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            (_materials, _ownsMaterials) = (value, false);
            MarkChanged();
        }
    }

    /// <summary>The first of <see cref="SharedMaterials"/>; a renderer that was given none gets a plain one.</summary>
    [NotCopied]
    public Material SharedMaterial
    {
        get => (_materials.Length > 0 ? _materials : _materials = [CreateDefaultMaterial()])[0];
        set => SharedMaterials = [value, .. _materials.Skip(1)];
    }

    /// <summary>This renderer's own materials: the first read after materials were assigned replaces them by copies.</summary>
    [NotCopied]
    public Material[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                _ = SharedMaterial;
                (_materials, _ownsMaterials) = (Array.ConvertAll(_materials, static material => material.Copy()), true);
            }

            return _materials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    [NotCopied]
    public Material Material
    {
        get => Materials[0];
        set => SharedMaterial = value;
    }

    /// <summary>Among blended surfaces of one render queue, higher orders are drawn later, whatever their distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around what is shown, in the world. It is right for a dormant or hidden object too.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Placement);

    public Bounds LocalBounds => Geometry?.Bounds ?? default;

    /// <summary>When a view in perspective last had it in sight.</summary>
    internal double LastSeenTime { get; set; } = double.NegativeInfinity;

    /// <summary>The place in the scene's index while the renderer runs.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Set while the surface is a mirror.</summary>
    internal PlanarReflection? Reflection { get; set; }

    protected internal abstract Mesh? Geometry { get; }

    protected internal virtual Matrix4x4 Placement => Object.LocalToWorld;

    /// <summary>The look of a sub-mesh. One beyond the last material uses the last.</summary>
    protected internal virtual Surface SurfaceAt(int subMesh) =>
        (_materials.Length > 0 ? _materials[Math.Min(subMesh, _materials.Length - 1)] : SharedMaterial).Surface;

    protected internal override void OnCopiedFrom(Component original)
    {
        if (((Renderer)original)._ownsMaterials)
        {
            _ = Materials;
        }
    }

    protected virtual Material CreateDefaultMaterial() => new();

    protected override void OnEnabled() => RenderWorld.Current.Index.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Index.Remove(this);

    protected override void OnMoved() => MarkChanged();

    protected override void OnLayerChanged() => MarkChanged();

    /// <summary>To be called when <see cref="Geometry"/> or <see cref="Placement"/> will answer differently.</summary>
    protected void MarkChanged()
    {
        if (Slot >= 0)
        {
            RenderWorld.Current.Index.MarkChanged(this);
        }
    }

    /// <summary>Sets a field that the geometry depends on; true when that changed it.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return false;
        }

        current = value;
        MarkChanged();
        return true;
    }
}
