/*
 * Builds materials from the cleaned lines of one library. Each statement replaces the current
 * entry with a changed copy, and the next "newmtl" or the end of the lines turns that entry into a
 * copy of the standard material. ObjConversion first uses CleanLine and TextureFiles to fill the
 * texture dictionary, then passes the same lines to ParseMTL. An instance serves one library,
 * since its entry and materials are not reset.
 */
using System.Globalization;

namespace Vistoran.Content;

/// <summary>Reads an MTL material library into copies of a standard material. Its messages name the library.</summary>
internal sealed class MtlParser(
    ObjSettings settings, Material standardMaterial, Dictionary<string, Texture> textures, string library)
{
    public const string BumpMap = "_BumpMap";

    private readonly Dictionary<string, Material> _materials = [];
    private Entry _entry = new("");
    private bool _hasBegun;

    /// <summary>
    /// Leaves single blanks, so that splitting at ' ' gives no empty parts. Trim also takes the
    /// '\r' that splitting at '\n' leaves: "\tKd  1 0 0\r" becomes "Kd 1 0 0".
    /// </summary>
    public static string CleanLine(string line) =>
        string.Join(' ', line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)).Trim();

    public static IEnumerable<(string FileName, bool IsBump)> TextureFiles(IEnumerable<string> cleanLines) =>
        cleanLines.Select(TextureStatement.Read).Where(file => file.FileName.Length > 0);

    /// <summary>The materials by name, or null when a number in the library cannot be read.</summary>
    public Dictionary<string, Material>? ParseMTL(IEnumerable<string> cleanLines)
    {
        try
        {
            // The shortest statement with a value, such as "d 1", has three characters; the limit
            // also keeps line[..2] in range.
            foreach (string line in cleanLines.Where(line => line.Length >= 3))
            {
                Read(line, line.Split(' '));
            }
        }
        catch (FormatException exception)
        {
            Log.Error($"{library}: {exception.Message}");
            return null;
        }

        // No "newmtl" follows the last entry to store it.
        SetMaterial();
        return _materials;
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on every system. NaN and infinities are refused too.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number.");

    private void Read(string line, string[] parts)
    {
        if (line.StartsWith("newmtl", StringComparison.Ordinal))
        {
            Begin(parts.Length > 1 ? parts[1] : _entry.Name);
            return;
        }

        if (TextureStatement.Read(line) is ({ Length: > 0 } fileName, bool isBump))
        {
            // A texture that could not be had leaves the material untextured.
            Texture? texture = textures.GetValueOrDefault(fileName);
            _entry = isBump ? _entry with { Bump = texture } : _entry with { Map = texture };
            return;
        }

        // The blank in "d " keeps out longer keywords that begin with d. "Tr 0.2" gives the same
        // opacity as "d 0.8".
        _entry = line[..2].ToLowerInvariant() switch
        {
            "ka" => _entry with { Ambient = ParseKLine(line, parts, _entry.Ambient) },
            "kd" => _entry with { Diffuse = ParseKLine(line, parts, _entry.Diffuse) },
            "ks" => _entry with { Specular = ParseKLine(line, parts, _entry.Specular) },
            "d " when parts.Length > 1 => _entry with { Opacity = Dissolve(parts) },
            "tr" when parts.Length > 1 => _entry with { Opacity = 1f - Dissolve(parts) },
            "ns" when parts.Length > 1 => _entry with { Shininess = Number(parts[1]) },
            _ => _entry,
        };
    }

    // Colours stated before the first name belong to the first material.
    private void Begin(string name)
    {
        // At the first name there is no finished material to store yet.
        if (_hasBegun)
        {
            SetMaterial();
        }

        // Later names start from the defaults, so nothing carries over from the material before.
        _entry = _hasBegun ? new Entry(name) : _entry with { Name = name, Map = null, Bump = null };
        _hasBegun = true;
    }

    /// <summary>
    /// "d -halo 0.3" gives 0.3; "d -halo" alone keeps the opacity.
    /// </summary>
    private float Dissolve(string[] parts) =>
        parts[1] != "-halo" ? Number(parts[1]) : parts.Length > 2 ? Number(parts[2]) : _entry.Opacity;

    private Color ParseKLine(string line, string[] parts, Color color)
    {
        string? unsupported = line.Contains(".rfl", StringComparison.Ordinal) ? ".rfl files not supported"
            : line.Contains("xyz", StringComparison.Ordinal) ? "CIEXYZ color not supported"
            : null;
        if (unsupported is not null && !settings.suppressWarnings)
        {
            Log.Warning($"{library}: {unsupported}");
            return color;
        }

        try
        {
            // Red is set first because the others fall back on it: "Kd 0.5" gives 0.5 for all
            // three. A bad number keeps what was read before it, so "Kd 0.2 0.4 x" changes only
            // red and green.
            color = color with { R = parts.Length > 1 ? Number(parts[1]) : color.R };
            color = color with { G = parts.Length > 3 ? Number(parts[2]) : color.R };
            color = color with { B = parts.Length > 3 ? Number(parts[3]) : color.R };
        }
        catch (FormatException exception)
        {
            Log.Warning($"Incorrect number format when parsing MTL file {library}: {exception.Message}");
        }

        return color;
    }

    private void SetMaterial()
    {
        // A repeated name replaces the earlier material. Working on a copy leaves the standard
        // material unchanged for the others.
        Material material = _materials[_entry.Name] = standardMaterial.Copy();
        material.Name = _entry.Name;
        // An override setting keeps the standard material's own value.
        if (material.HasProperty("_Emission") && !settings.overrideAmbient)
        {
            material.SetColor("_Emission", _entry.Ambient);
        }

        if (material.HasProperty("_SpecColor") && !settings.overrideSpecular)
        {
            material.SetColor("_SpecColor", _entry.Specular);
        }

        if (material.HasProperty("_Shininess"))
        {
            material.SetFloat("_Shininess", _entry.Shininess / 1000f);
        }

        if (material.HasProperty(BumpMap))
        {
            material.SetTexture(BumpMap, _entry.Bump);
        }

        // With a picture, the colour and opacity read here are not applied. A texture that could
        // not be had is null and falls through to them.
        if (_entry.Map is not null)
        {
            material.MainTexture = _entry.Map;
        }
        else if (!settings.overrideDiffuse)
        {
            material.Color = _entry.Diffuse with { A = _entry.Opacity };
        }
    }

    /// <summary>
    /// The defaults are what a material gets for statements it lacks: black, opaque and without
    /// textures.
    /// </summary>
    private sealed record Entry(string Name)
    {
        public Color Ambient { get; init; } = Color.Black;
        public Color Diffuse { get; init; } = Color.Black;
        public Color Specular { get; init; } = Color.Black;
        public float Shininess { get; init; }
        public float Opacity { get; init; } = 1f;
        public Texture? Map { get; init; }
        public Texture? Bump { get; init; }
    }
}
