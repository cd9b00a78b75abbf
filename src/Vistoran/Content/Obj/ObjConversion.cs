using System.Text;

namespace Vistoran.Content;

/// <summary>
/// One model's way from its address to its objects: the OBJ file, its material library, the textures, the meshes.
/// </summary>
internal sealed class ObjConversion(string path, ObjSettings settings, Material standardMaterial)
{
    private const long MostTextureBytes = 1L << 30;

    private long _textureBytes;

    public bool UsesMtl { get; init; }
    public bool AllowsFiles { get; init; }

    /// <summary>By file name, as the material library writes it.</summary>
    public Dictionary<string, Texture> Textures { get; } = [];

    // A query may hold slashes of its own.
    private string PathWithoutQuery => path.Split('?')[0];

    private string BasePath => PathWithoutQuery[..(PathWithoutQuery.LastIndexOf('/') + 1)];

    public async Task<SceneObject[]> GetWWWFiles(CancellationToken cancellation)
    {
        byte[] text = Checked(await GetAsync(path, cancellation), path).Bytes;
        Dictionary<string, Material>? materials = UsesMtl && GetMTLFileName(text) is { Length: > 0 } library
            ? await GetMaterialsAsync(library, cancellation)
            : null;

        string fileName = Path.GetFileNameWithoutExtension(PathWithoutQuery);
        ObjGeometry geometry = new ObjParser(settings, fileName, materials is not null).Parse(text);
        return new ObjMeshes(geometry, settings).CreateObjects(materials ?? [], standardMaterial);
    }

    private static string? GetMTLFileName(ReadOnlySpan<byte> text)
    {
        int start = text.IndexOf("mtllib"u8);
        return start >= 0 && text[start..].IndexOf((byte)'\n') is >= 0 and var length
            ? MtlParser.GetFileName(Encoding.UTF8.GetString(text.Slice(start, length)).TrimEnd(), "mtllib")
            : null;
    }

    private static WebResponse Checked(WebResponse response, string shownPath) =>
        response.IsSuccess ? response : throw new IOException($"Error loading {shownPath}: {response.Error}");

    private static Texture? Decode(string fileName, byte[] bytes) => Path.GetExtension(fileName) switch
    {
        ".tga" => TextureUtils.LoadTGA(bytes),
        ".dds" => TextureUtils.LoadTextureDXT(bytes),
        _ => ImageTexture.TryCreate(bytes),
    };

    private static PixelTexture? ToNormalMap(Texture? texture)
    {
        PixelTexture? map = texture is ImageTexture image ? ImageCodec.Decode(image.Encoded) : texture as PixelTexture;
        for (Span<byte> rest = map?.Pixels; !rest.IsEmpty; rest = rest[4..])
        {
            (rest[0], rest[2], rest[3]) = (rest[1], rest[1], rest[0]);
        }

        return map;
    }

    private async Task<Dictionary<string, Material>?> GetMaterialsAsync(string library, CancellationToken cancellation)
    {
        WebResponse response = await GetAsync(AddressOf(library), cancellation);
        if ((!response.IsSuccess && settings.useMTLFallback) || Checked(response, BasePath + library).Bytes.Length == 0)
        {
            return null;
        }

        string[] lines = [.. response.Text.Split('\n').Select(MtlParser.CleanLine)];
        await GetTexturesAsync(lines, cancellation);
        return new MtlParser(settings, standardMaterial, Textures).ParseMTL(lines);
    }

    private async Task GetTexturesAsync(string[] lines, CancellationToken cancellation)
    {
        foreach ((string fileName, bool isBump) in MtlParser.TextureFiles(lines).Distinct())
        {
            await FetchTextureAsync(fileName, isBump, cancellation);
        }
    }

    private async Task FetchTextureAsync(string fileName, bool isBump, CancellationToken cancellation)
    {
        WebResponse response = await GetAsync(AddressOf(fileName), cancellation);
        Texture? texture = Decode(fileName, Checked(response, BasePath + fileName).Bytes);

        // Making a normal map means decoding the picture in full, which is wasted on a material that cannot show one.
        if (isBump && !standardMaterial.HasProperty(MtlParser.BumpMap))
        {
            return;
        }

        texture = isBump ? ToNormalMap(texture) : texture;
        if (texture is null)
        {
            Log.Warning($"The texture {BasePath}{fileName} cannot be decoded.");
            return;
        }

        _textureBytes += texture is ImageTexture image ? image.Encoded.Length : texture.Width * texture.Height * 4;
        Textures[fileName] = _textureBytes <= MostTextureBytes
            ? texture
            : throw new InvalidDataException("The model's textures are too large.");
    }

    // A name is only ever a path from the model's own address, so it can reach no other host or protocol.
    private string AddressOf(string fileName) =>
        BasePath + string.Join('/', fileName.Split('/', '\\').Select(Uri.EscapeDataString))
        + (path.StartsWith("file://", StringComparison.Ordinal) ? "" : "?include=content");

    private async Task<WebResponse> GetAsync(string address, CancellationToken cancellation)
    {
        using var request = new WebRequest(address) { AllowsFiles = AllowsFiles };
        return await request.SendAsync(cancellation);
    }
}
