/*
 * Generates a binary glTF file with one mesh of scattered quads. Write fills a single buffer with
 * positions, normals, texture coordinates and indices, in that order, then describes the same
 * layout in JSON and writes both as the two chunks of the file. The sizes worked out at the start
 * feed the buffer's slices as well as the JSON, so a change to the layout has to be made in both.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vistoran.Bench;

/// <summary>
/// A GLB of separate little quads scattered through a box: 350,000 of them, 1.4 million vertices with normals and
/// texture coordinates, about 52 MB. Made here, so that no large file lies in the repository.
/// </summary>
internal static class LargeModel
{
    private const int Quads = 350_000;
    private const int Vertices = Quads * 4;
    private const int Indices = Quads * 6;

    public static void Write(string path)
    {
        // Comes to 16.8, 16.8, 11.2 and 8.4 million bytes, 53,200,000 in all. Each part is a
        // multiple of four bytes, which keeps the next one aligned and lets the binary chunk go
        // without padding.
        int positionBytes = Vertices * 12, normalBytes = Vertices * 12, uvBytes = Vertices * 8, indexBytes = Indices * 4;
        byte[] binary = new byte[positionBytes + normalBytes + uvBytes + indexBytes];
        Span<byte> positions = binary.AsSpan(0, positionBytes), normals = binary.AsSpan(positionBytes, normalBytes);
        Span<byte> uvs = binary.AsSpan(positionBytes + normalBytes, uvBytes), indices = binary.AsSpan(binary.Length - indexBytes);
        // A fixed seed gives the same scatter on each run of a given runtime, so that timings can
        // be compared.
        var random = new Random(7);
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (int quad = 0; quad < Quads; quad++)
        {
            // Middles lie within -1 to 1 on x and z and 0 to 2 on y, and corners reach 0.005
            // further. The min and max in the JSON must enclose that, so change them together.
            var middle = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f, random.NextSingle() * 2f - 1f);
            for (int corner = 0; corner < 4; corner++)
            {
                int vertex = quad * 4 + corner;
                Vector3 at = middle + new Vector3(corners[corner].X - 0.5f, corners[corner].Y - 0.5f, 0f) * 0.01f;
                Put(positions, vertex * 3, at.X, at.Y, at.Z);
                Put(normals, vertex * 3, 0f, 0f, 1f);
                Put(uvs, vertex * 2, corners[corner].X, corners[corner].Y);
            }

            // Two triangles that share the diagonal from corner 0 to corner 2: quad 1 gets 4, 5, 6
            // and 4, 6, 7.
            ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
            for (int i = 0; i < 6; i++)
            {
                BinaryPrimitives.WriteInt32LittleEndian(indices[(((quad * 6) + i) * 4)..], (quad * 4) + pattern[i]);
            }
        }

        // Three dollar signs make only triple braces insert a value, so the JSON's own braces can
        // stand as they are.
        string json = $$$"""
            {"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"mesh":0,"name":"Scatter"}],
            "meshes":[{"primitives":[{"attributes":{"POSITION":0,"NORMAL":1,"TEXCOORD_0":2},"indices":3,"material":0}]}],
            "materials":[{"pbrMetallicRoughness":{"baseColorFactor":[0.8,0.6,0.3,1]}}],
            "buffers":[{"byteLength":{{{binary.Length}}}}],
            "bufferViews":[
            {"buffer":0,"byteOffset":0,"byteLength":{{{positionBytes}}},"target":34962},
            {"buffer":0,"byteOffset":{{{positionBytes}}},"byteLength":{{{normalBytes}}},"target":34962},
            {"buffer":0,"byteOffset":{{{positionBytes + normalBytes}}},"byteLength":{{{uvBytes}}},"target":34962},
            {"buffer":0,"byteOffset":{{{binary.Length - indexBytes}}},"byteLength":{{{indexBytes}}},"target":34963}],
            "accessors":[
            {"bufferView":0,"componentType":5126,"count":{{{Vertices}}},"type":"VEC3","min":[-1.01,-0.01,-1.01],"max":[1.01,2.01,1.01]},
            {"bufferView":1,"componentType":5126,"count":{{{Vertices}}},"type":"VEC3"},
            {"bufferView":2,"componentType":5126,"count":{{{Vertices}}},"type":"VEC2"},
            {"bufferView":3,"componentType":5125,"count":{{{Indices}}},"type":"SCALAR"}]}
            """;
        byte[] text = Encoding.UTF8.GetBytes(json.ReplaceLineEndings(""));
        // Rounds up to a multiple of four, as GLB asks of its chunks: 1001 becomes 1004 and 1000
        // stays. Spaces fill the gap, since they are harmless after JSON.
        int textLength = (text.Length + 3) & ~3;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("glTF"u8);
        file.Write(2);
        // The length of the whole file: a header of 12 bytes, then 8 bytes of length and type
        // before each chunk.
        file.Write(12 + 8 + textLength + 8 + binary.Length);
        file.Write(textLength);
        file.Write("JSON"u8);
        file.Write(text);
        file.Write(Enumerable.Repeat((byte)' ', textLength - text.Length).ToArray());
        file.Write(binary.Length);
        file.Write("BIN\0"u8);
        file.Write(binary);
    }

    /// <summary>
    /// Counts the position in floats, not bytes: vertex 2 has its normal at float 6, which is byte
    /// 24.
    /// </summary>
    private static void Put(Span<byte> into, int at, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
        {
            BinaryPrimitives.WriteSingleLittleEndian(into[(at++ * 4)..], value);
        }
    }
}
