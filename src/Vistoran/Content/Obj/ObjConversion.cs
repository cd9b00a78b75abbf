namespace Vistoran.Content;

/// <summary>
/// One model's way from its address to its objects: the OBJ file, its material libraries, the textures, the meshes.
/// A library or a texture that cannot be had costs the model its materials or its pictures, never its shape.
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
        Dictionary<string, Material>? materials = null;
        foreach (string library in UsesMtl ? MaterialLibraries.Named(text) : [])
        {
            // A later library's material replaces one of the same name, as a later one in the same library does.
            foreach ((string name, Material material) in await GetMaterialsAsync(library, cancellation) ?? [])
            {
                (materials ??= [])[name] = material;
            }
        }

        try
        {
            string fileName = Path.GetFileNameWithoutExtension(PathWithoutQuery);
            var parser = new ObjParser(settings, fileName, materials is not null, PathWithoutQuery);
            ObjGeometry geometry = parser.Parse(text, cancellation);
            cancellation.ThrowIfCancellationRequested();
            return new ObjMeshes(geometry, settings).CreateObjects(materials ?? [], standardMaterial);
        }
        catch (Exception exception) when (exception is InvalidDataException or FormatException)
        {
            throw new InvalidDataException($"{PathWithoutQuery}: {exception.Message}", exception);
        }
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
        PixelTexture? map = texture is ImageTexture image ? ImageCodec.Decode(image.ReadEncoded()) : texture as PixelTexture;
        for (Span<byte> rest = map?.Pixels; !rest.IsEmpty; rest = rest[4..])
        {
            (rest[0], rest[2], rest[3]) = (rest[1], rest[1], rest[0]);
        }

        return map;
    }

    /// <summary>The library's materials; null when it cannot be had, is empty, or has a number that cannot be read.</summary>
    private async Task<Dictionary<string, Material>?> GetMaterialsAsync(string library, CancellationToken cancellation)
    {
        WebResponse response = await GetAsync(AddressOf(library), cancellation);
        if (!response.IsSuccess)
        {
            Log.Warning($"Error loading {BasePath}{library}: {response.Error}. The model goes without its materials.");
            return null;
        }

        if (response.Bytes.Length == 0)
        {
            return null;
        }

        string[] lines = [.. response.Text.Split('\n').Select(MtlParser.CleanLine)];
        await GetTexturesAsync(lines, cancellation);
        return new MtlParser(settings, standardMaterial, Textures, BasePath + library).ParseMTL(lines);
    }

    private async Task GetTexturesAsync(string[] lines, CancellationToken cancellation)
    {
        foreach ((string fileName, bool isBump) in MtlParser.TextureFiles(lines).Distinct())
        {
            if (!Textures.ContainsKey(fileName))
            {
                await FetchTextureAsync(fileName, isBump, cancellation);
            }
        }
    }

    private async Task FetchTextureAsync(string fileName, bool isBump, CancellationToken cancellation)
    {
        WebResponse response = await GetAsync(AddressOf(fileName), cancellation);
        if (!response.IsSuccess)
        {
            Log.Warning($"Error loading {BasePath}{fileName}: {response.Error}. Its material goes without it.");
            return;
        }

        // Making a normal map means decoding the picture in full, which is wasted on a material that cannot show one.
        if (isBump && !standardMaterial.HasProperty(MtlParser.BumpMap))
        {
            return;
        }

        Texture? texture;
        try
        {
            texture = Decode(fileName, response.Bytes);
            texture = isBump ? ToNormalMap(texture) : texture;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"The texture {BasePath}{fileName} cannot be decoded: {exception.Message}");
            return;
        }

        if (texture is null)
        {
            Log.Warning($"The texture {BasePath}{fileName} cannot be decoded.");
            return;
        }

        long bytes = texture is ImageTexture image ? image.EncodedLength : (long)texture.Width * texture.Height * 4;
        if (_textureBytes + bytes > MostTextureBytes)
        {
            Log.Warning($"The texture {BasePath}{fileName} is left out: the model's textures are too large.");
            return;
        }

        _textureBytes += bytes;
        Textures[fileName] = texture;
    }

    // A name is only ever a path from the model's own address, so it can reach no other host or protocol. Modellers often
    // write where a file was on the author's disc: it is looked for next to the model.
    private string AddressOf(string fileName)
    {
        string[] segments = fileName.Split('/', '\\');
        bool isAbsolute = segments[0].Length == 0 || (segments.Length > 1 && segments[0] is [_, ':']);
        return BasePath + string.Join('/', (isAbsolute ? segments[^1..] : segments).Select(Uri.EscapeDataString))
            + (path.StartsWith("file://", StringComparison.Ordinal) ? "" : "?include=content");
    }

    private async Task<WebResponse> GetAsync(string address, CancellationToken cancellation)
    {
        using var request = new WebRequest(address) { AllowsFiles = AllowsFiles };
        return await request.SendAsync(cancellation);
    }
}
