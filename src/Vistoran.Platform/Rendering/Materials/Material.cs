/*
 * Keeps a surface's settings, partly as plain properties and partly in four tables keyed by name,
 * and condenses them into one Surface value for drawing. Color and MainTexture are table entries
 * under fixed names, so setting them by property or by name comes to the same. Every setting but
 * Name goes through one of the two Change methods, which mark the cached Surface stale; the next
 * read of Surface rebuilds it with Describe.
 */
namespace Vistoran.Platform.Rendering;

/// <summary>How a surface looks: a shader and named properties (see <see cref="MaterialProperties"/>).</summary>
public sealed class Material(Shader shader = Shader.Lit)
{
    public const int OpaqueQueue = 2000;
    public const int BlendedQueue = 3000;
    public const float NormalLight = 0.5f;

    private PropertyTable<Color> _colors;
    private PropertyTable<float> _floats;
    private PropertyTable<Texture?> _textures;
    private PropertyTable<bool> _keywords;
    private int? _renderQueue;
    private Surface _surface;
    /// <summary>
    /// False at first, so the first read of Surface builds it. A setter that bypassed Change would
    /// leave drawing with the old look.
    /// </summary>
    private bool _isSurfaceFresh;

    public string Name { get; set; } = "Material";
    public Shader Shader { get; set => Change(ref field, value); } = shader;
    public Transparency Transparency { get; set => Change(ref field, value); }
    public bool IsDoubleSided { get; set => Change(ref field, value); }
    public bool UsesVertexColors { get; set => Change(ref field, value); }

    /// <summary>Drawn last and through whatever stands in front, as handles are. Set it before the material is in use.</summary>
    public bool DrawsOverEverything { get; set => Change(ref field, value); }

    /// <summary>
    /// Higher queues are drawn later, and win where surfaces nearly coincide. Unless set, it follows the transparency.
    /// </summary>
    public int RenderQueue
    {
        // Worked out at each read while unset, so it follows later changes of Transparency: 3000
        // for Blended, 2000 for Opaque and CutOut alike.
        get => _renderQueue ?? (Transparency == Transparency.Blended ? BlendedQueue : OpaqueQueue);
        set => Change(ref _renderQueue, value);
    }

    public Color Color
    {
        get => _colors.Get(MaterialProperties.Color, Color.White);
        set => SetColor(MaterialProperties.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MaterialProperties.MainTexture);
        set => SetTexture(MaterialProperties.MainTexture, value);
    }

    /// <summary>How often the main texture repeats.</summary>
    public Vector2 MainTextureScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>
    /// The reference points into this material's own field, so what it shows is overwritten by the
    /// first read after a change. Copy the value to keep it.
    /// </summary>
    public ref readonly Surface Surface
    {
        get
        {
            if (!_isSurfaceFresh)
            {
                (_surface, _isSurfaceFresh) = (Describe(), true);
            }

            return ref _surface;
        }
    }

    /// <summary>
    /// The main colour and texture count even when unset. Other names count once they are set, a
    /// texture set to null included; keywords do not.
    /// </summary>
    public bool HasProperty(string name) => name is MaterialProperties.Color or MaterialProperties.MainTexture
        || _colors.Has(name) || _floats.Has(name) || _textures.Has(name);

    /// <summary>Unless set, the main colour is white and any other is black.</summary>
    public Color GetColor(string name) => name == MaterialProperties.Color ? Color : _colors.Get(name, Color.Black);

    /// <summary>Unless set, the light and the cutoff are 0.5 and any other number is 0.</summary>
    public float GetFloat(string name) => _floats.Get(name, name switch
    {
        MaterialProperties.Light => NormalLight,
        MaterialProperties.Cutoff => 0.5f,
        _ => 0f,
    });

    public Texture? GetTexture(string name) => _textures.Get(name, null);

    public bool IsKeywordEnabled(string keyword) => _keywords.Get(keyword, false);

    public void SetColor(string name, Color value) => Change(ref _colors, name, value);

    public void SetFloat(string name, float value) => Change(ref _floats, name, value);

    public void SetTexture(string name, Texture? value) => Change(ref _textures, name, value);

    public void EnableKeyword(string keyword) => Change(ref _keywords, keyword, true);

    public void DisableKeyword(string keyword) => Change(ref _keywords, keyword, false);

    public Material Copy()
    {
        // The clone still shares the tables' arrays, and setting an existing name writes into its
        // array, so without these copies a change to one material would show in both. The textures
        // themselves stay shared.
        var copy = (Material)MemberwiseClone();
        (copy._colors, copy._floats) = (_colors.Copy(), _floats.Copy());
        (copy._textures, copy._keywords) = (_textures.Copy(), _keywords.Copy());
        return copy;
    }

    /// <summary>
    /// An unset light colour follows the main colour here, although GetColor gives black for it. A
    /// stored glow colour counts only while its keyword is enabled.
    /// </summary>
    private Surface Describe() => new()
    {
        Shader = Shader,
        Transparency = Transparency,
        IsDoubleSided = IsDoubleSided,
        UsesVertexColors = UsesVertexColors,
        DrawsOverEverything = DrawsOverEverything,
        RenderQueue = RenderQueue,
        Color = Color,
        Texture = MainTexture,
        TextureScale = MainTextureScale,
        LightColor = _colors.Get(MaterialProperties.LightColor, Color),
        Light = GetFloat(MaterialProperties.Light),
        Glow = IsKeywordEnabled(MaterialProperties.GlowKeyword) ? GetColor(MaterialProperties.GlowColor) : Color.Black,
        Cutoff = GetFloat(MaterialProperties.Cutoff),
        Height = GetFloat(MaterialProperties.Height),
    };

    private void Change<T>(ref T current, T value) => (current, _isSurfaceFresh) = (value, false);

    /// <summary>
    /// The table is a struct whose Set may replace its array, so it must come by reference: a new
    /// name set in a copy would be lost.
    /// </summary>
    private void Change<T>(ref PropertyTable<T> table, string name, T value)
    {
        table.Set(name, value);
        _isSurfaceFresh = false;
    }
}
