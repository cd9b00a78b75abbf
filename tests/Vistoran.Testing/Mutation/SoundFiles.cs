/*
 * Holds small files that refer to one another by name, so a model brings its materials, pictures
 * and buffer along. Both scenes read the same 60 bytes of Buffer: twelve floats, then six two-byte
 * indices. Template also takes its animation from there: the two floats from byte 4 are the times
 * 0 and 1, and the first two points are the places between which node 10 moves. Nodes refer to
 * each other by position in their list, so one put in the middle shifts all later numbers. The
 * byte properties build a new array each time they are read.
 */
using System.Runtime.InteropServices;
using System.Text;
using Vistoran.Platform.Rendering;

namespace Vistoran.Testing;

/// <summary>A small, sound file of each format, for a <see cref="Mutator"/> to start from.</summary>
public static class SoundFiles
{
    /// <summary>
    /// The faces use each way of writing a corner: with texture and normal, with texture only, with
    /// normal only, and with the point alone. Negative numbers count back from the last point so
    /// far, so with five points -3 -1 -2 means 3 5 4. The first face has four corners and has to be
    /// split into triangles. The usemtl names must be found in Mtl.
    /// </summary>
    public const string Obj = """
        mtllib pot.mtl
        v 0 0 0
        v 1 0 0
        v 1 0 1
        v 0 0 1
        v 0.5 1 0.5
        vt 0 0
        vt 1 0
        vt 0.5 1
        vn 0 1 0
        g foot
        usemtl clay
        f 1/1/1 2/2/1 3/3/1 4/1/1
        g sides
        usemtl glaze
        f 1/1 5/3 2/2
        f 2//1 5//1 3//1
        usemtl paint
        f -3 -1 -2
        f 4 5 1

        """;

    /// <summary>
    /// Covers a plain colour, textures in two formats and a bump map. Transparency is given both
    /// ways, as opacity with d and as its opposite with Tr.
    /// </summary>
    public const string Mtl = """
        newmtl clay
        Kd 0.8 0.4 0.2
        Ns 20
        d 0.9
        map_Kd pot.tga
        newmtl glaze
        map_Kd pot.dds
        bump picture.png
        newmtl paint
        Kd 0.1 0.2 0.9
        Tr 0.5

        """;

    /// <summary>
    /// The sizes must agree with Buffer: four points of three floats fill the 48 bytes of the first
    /// view, and six indices of two bytes fill the 12 of the second. The texture coordinates read
    /// the first two floats of each point, by the stride of 12. One child is placed by scale and
    /// the other by matrix, and both draw the same mesh. The buffer's uri must stay written exactly
    /// as it is, since Glb removes it by its text.
    /// </summary>
    public const string Gltf = """
        {
          "asset": { "version": "2.0" }, "scene": 0, "scenes": [{ "nodes": [0] }],
          "nodes": [
            { "name": "room", "children": [1, 2], "translation": [0.0, 0.0, 0.0], "rotation": [0.0, 0.0, 0.0, 1.0] },
            { "mesh": 0, "scale": [1.0, 2.0, 1.0], "extras": { "collider": true } },
            { "mesh": 0, "matrix": [1.0, 0, 0, 0, 0, 1.0, 0, 0, 0, 0, 1.0, 0, 2.0, 0, 0, 1.0] }
          ],
          "meshes": [{ "primitives": [
            { "attributes": { "POSITION": 0, "NORMAL": 0, "TEXCOORD_0": 1 }, "indices": 2, "material": 0, "mode": 4 },
            { "attributes": { "POSITION": 0, "COLOR_0": 0 }, "mode": 5 }
          ] }],
          "materials": [{
            "alphaMode": "MASK", "alphaCutoff": 0.5, "doubleSided": true,
            "pbrMetallicRoughness": { "baseColorFactor": [1.0, 1.0, 1.0, 1.0], "baseColorTexture": { "index": 0, "texCoord": 0 } }
          }],
          "textures": [{ "source": 0, "sampler": 0 }], "samplers": [{ "wrapS": 33071 }], "images": [{ "uri": "picture.png" }],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3", "byteOffset": 0 },
            { "bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC2" },
            { "bufferView": 1, "componentType": 5123, "count": 6, "type": "SCALAR" }
          ],
          "bufferViews": [{ "buffer": 0, "byteLength": 48, "byteStride": 12 },
            { "buffer": 0, "byteOffset": 48, "byteLength": 12 }],
          "buffers": [{ "uri": "shape.bin", "byteLength": 60 }]
        }
        """;

    /// <summary>A building of two levels, made of the same one shape.</summary>
    public const string Template = """
        {
          "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }],
          "nodes": [
            { "name": "room", "children": [1, 11, 13, 14] },
            { "name": "Level1", "children": [2, 3, 6, 7, 16] },
            { "name": "Floor", "mesh": 0, "scale": [20.0, 0.01, 20.0], "translation": [-10.0, 0, 10.0],
              "extras": { "reflective": 0.3 } },
            { "name": "Walls", "children": [4] },
            { "name": "Customizable", "children": [5], "extras": { "collider": "mesh" } },
            { "name": "North", "mesh": 0, "scale": [8.0, 4.0, 0.2], "translation": [-4.0, 0, 6.0] },
            { "name": "Bounds", "scale": [20.0, 4.0, 20.0], "extras": { "trigger": true } },
            { "name": "InteractiveObjects", "children": [8, 17] },
            { "name": "SlidingDoors", "children": [9] },
            { "name": "Slider", "children": [10], "translation": [0, 0, -3.0], "extras": { "trigger": true } },
            { "name": "Leaf", "mesh": 0, "extras": { "collider": "box" } },
            { "name": "Level2", "children": [12], "translation": [0, 4.0, 0] },
            { "name": "Ceiling", "mesh": 0 },
            { "name": "Start", "translation": [0, 0, -3.0], "rotation": [0, 0, 0, 1.0] },
            { "name": "Platform", "children": [15] },
            { "name": "Ground", "mesh": 0, "scale": [30.0, 0.01, 30.0], "translation": [-15.0, -0.1, 15.0] },
            { "name": "Outline", "mesh": 0 },
            { "name": "Doors", "children": [18] },
            { "name": "Door", "mesh": 0, "translation": [0, 0, -2.0], "extras": { "automatic": true, "trigger": true } }
          ],
          "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 }, "indices": 1 }] }],
          "animations": [{
            "name": "Open", "samplers": [{ "input": 2, "output": 3, "interpolation": "LINEAR" }],
            "channels": [{ "sampler": 0, "target": { "node": 10, "path": "translation" } }]
          }],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3" },
            { "bufferView": 1, "componentType": 5123, "count": 6, "type": "SCALAR" },
            { "bufferView": 0, "componentType": 5126, "count": 2, "type": "SCALAR", "byteOffset": 4 },
            { "bufferView": 0, "componentType": 5126, "count": 2, "type": "VEC3" }
          ],
          "bufferViews": [{ "buffer": 0, "byteLength": 48 }, { "buffer": 0, "byteOffset": 48, "byteLength": 12 }],
          "buffers": [{ "uri": "shape.bin", "byteLength": 60 }]
        }
        """;

    /// <summary>The buffer of <see cref="Gltf"/> and <see cref="Template"/>.</summary>
    public static byte[] Buffer =>
    [
        .. MemoryMarshal.AsBytes<float>([0, 0, 1, 1, 0, 0, 0, 1, 0, 1, 1, 1]),
        .. MemoryMarshal.AsBytes<ushort>([0, 1, 2, 2, 1, 3]),
    ];

    public static byte[] Glb
    {
        get
        {
            // In a binary file the buffer is the second chunk, so its uri is taken out. That
            // removes 20 characters, and padding with spaces up to the old length, rounded down to
            // a multiple of four, keeps the chunk aligned: 1003 characters become 983 and then
            // 1000. Counting characters works because the text is plain ASCII.
            byte[] json = Encoding.ASCII.GetBytes(Gltf.Replace("\"uri\": \"shape.bin\", ", "").PadRight(Gltf.Length & ~3));
            // The 28 are the 12 bytes of the file header and 8 for the header of each of the two
            // chunks. Buffer has 60 bytes, a multiple of four, and needs no padding.
            return
            [
                .. "glTF"u8, .. MemoryMarshal.AsBytes([2, 28 + json.Length + Buffer.Length, json.Length]), .. "JSON"u8, .. json,
                .. BitConverter.GetBytes(Buffer.Length), .. "BIN\0"u8, .. Buffer,
            ];
        }
    }

    /// <summary>Two by two pixels: a run of two, then two as they stand.</summary>
    public static byte[] Tga => [0, 0, 10, .. new byte[9], 2, 0, 2, 0, 24, 0, 0x81, 0, 0, 255, 0x01, 0, 255, 0, 255, 0, 0];

    /// <summary>
    /// The header comes to 128 bytes, as 4 + 16 + 64 + 4 + 40, which puts the format name at byte
    /// 84. The eight bytes after it are one DXT1 block, enough for the whole picture of four by
    /// four pixels.
    /// </summary>
    public static byte[] Dds =>
    [
        .. "DDS "u8, .. MemoryMarshal.AsBytes([124, 0, 4, 4]), .. new byte[64], .. "DXT1"u8, .. new byte[40],
        0, 248, 31, 0, 1, 2, 3, 4,
    ];

    public static byte[] Png => ImageCodec.EncodePng(Gradient);

    public static byte[] Jpeg => ImageCodec.EncodeJpeg(Gradient);

    /// <summary>
    /// Two of the numbers each pack a pair of two-byte fields, low half first: 0x1_0001 is format 1
    /// with one channel, and 0x10_0002 is 2 bytes a sample with 16 bits. At 8000 samples a second
    /// that makes 16000 bytes a second, so the 800 bytes last a twentieth of a second.
    /// </summary>
    public static byte[] Wav =>
    [
        .. "RIFF"u8, 0, 0, 0, 0, .. "WAVEfmt "u8, .. MemoryMarshal.AsBytes([16, 0x1_0001, 8000, 16000, 0x10_0002]),
        .. "data"u8, .. BitConverter.GetBytes(800), .. Enumerable.Range(0, 800).Select(index => (byte)index),
    ];

    /// <summary>
    /// The sides differ, so a reader that mixes up width and height gives a picture of another
    /// shape.
    /// </summary>
    private static PixelTexture Gradient => PixelTexture.Generate(24, 16, at => new Color(at.X, at.Y, 0.5f));
}
