using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Vistoran.Content;

/// <summary>
/// Reads the text of an OBJ file in one pass. What is wrong with it is thrown as an exception with a plain message.
/// </summary>
internal sealed class ObjParser(ObjSettings settings, string fileName, bool usesMtl, string address)
{
    private readonly ObjGeometry _geometry = new();
    private readonly List<ObjCorner> _face = [];
    private readonly FaceTriangulator _triangulator = new();
    private bool _hasQuads;
    private bool _hasSkippedFaces;

    // Lines between looks at whether the model is still wanted.
    private const int LinesPerCheck = 4096;

    public ObjGeometry Parse(ReadOnlySpan<byte> text, CancellationToken cancellation)
    {
        text = text.StartsWith(Encoding.UTF8.Preamble) ? text[3..] : text;
        _geometry.Positions.Capacity = text.Count("\nv "u8) + 1;
        _geometry.Uvs.Capacity = text.Count("\nvt"u8);
        _geometry.Corners.Capacity = text.Count("\nf "u8) * 3;
        for (int lines = 1; !text.IsEmpty; lines++)
        {
            if (lines % LinesPerCheck == 0)
            {
                cancellation.ThrowIfCancellationRequested();
            }

            ReadOnlySpan<byte> line = TakeLine(ref text);
            Read(new ObjLine(line is [not (byte)'#', .., (byte)'\\'] ? Continued(line, ref text) : line));
        }

        _geometry.Groups.RemoveAll(group => !group.HasFaces);
        Check();
        return _geometry;
    }

    private static ReadOnlySpan<byte> TakeLine(scoped ref ReadOnlySpan<byte> text)
    {
        int end = text.IndexOf((byte)'\n');
        ReadOnlySpan<byte> line = end < 0 ? text : text[..end];
        text = end < 0 ? [] : text[(end + 1)..];
        while (line is [.. var shorter, <= (byte)' '])
        {
            line = shorter;
        }

        return line;
    }

    private static byte[] Continued(ReadOnlySpan<byte> line, ref ReadOnlySpan<byte> text)
    {
        List<byte> joined = [.. line];
        while (joined[^1] == '\\' && !text.IsEmpty)
        {
            joined[^1] = (byte)' ';
            joined.AddRange(TakeLine(ref text));
        }

        return [.. joined];
    }

    /// <summary>Reads the leading numbers of a line whose number of parts after the keyword must be one of two.</summary>
    private static Vector3 ReadPoint(ref ObjLine line, int needed, int orElse, string what)
    {
        Vector3 point = default;
        int count = 0;
        for (; line.HasPart(); count++)
        {
            if (count < needed)
            {
                point[count] = line.ReadNumber();
            }
            else
            {
                line.ReadPart();
            }
        }

        return count == needed || count == orElse
            ? point
            : throw new InvalidDataException($"Incorrect number of points while trying to read {what}:\n{line.ToString()}\n");
    }

    private static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };

    // A negative index counts back from the latest entry.
    private static int FromZero(int written, int count) =>
        written > 0 ? written - 1 : written < 0 ? count + written : ObjCorner.Absent;

    // A model is read once, which is too briefly for the runtime to get round to optimising this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Read(ObjLine line)
    {
        ReadOnlySpan<byte> keyword = line.ReadPart();
        if (!line.HasPart())
        {
            return;
        }

        const int LowerCase = 0x20;
        switch (keyword.Length, keyword[0] | LowerCase, keyword[^1] | LowerCase)
        {
            case (1, 'v', _):
                _geometry.Positions.Add(Mirrored(ReadPoint(ref line, 3, 6, "vertices")));
                break;
            case (2, 'v', 't'):
                _geometry.Uvs.Add(ReadPoint(ref line, 2, 3, "UV data").AsVector2());
                break;
            case (2, 'v', 'n') when settings.useSuppliedNormals:
                _geometry.Normals.Add(Mirrored(ReadPoint(ref line, 3, 3, "normals")));
                break;
            case (1, 'f', _):
                ReadFace(ref line);
                break;
            case (1, 'g' or 'o', _):
                OpenGroup().Name ??= NameFrom(line.ToString()[2..]);
                break;
            case (6, 'u', _) when keyword.SequenceEqual("usemtl"u8):
                UseMaterial(OpenGroup(), Encoding.UTF8.GetString(line.ReadPart()));
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadFace(ref ObjLine line)
    {
        _geometry.Groups[^1].HasFaces = true;
        _face.Clear();
        while (line.HasPart())
        {
            (int position, int uv, int normal) = line.ReadCorner();
            _face.Add(new ObjCorner(
                FromZero(position, _geometry.Positions.Count),
                FromZero(uv, _geometry.Uvs.Count),
                FromZero(normal, _geometry.Normals.Count)));
        }

        if (_face.Count < 3)
        {
            _hasSkippedFaces = true;
        }
        else if (_face.Count == 3)
        {
            _geometry.Corners.AddRange(_face[0], _face[2], _face[1]);
        }
        else
        {
            _hasQuads = true;
            _triangulator.Triangulate(CollectionsMarshal.AsSpan(_face), _geometry.Positions, _geometry.Corners);
        }
    }

    /// <summary>The group that the next face will belong to.</summary>
    private ObjGroup OpenGroup()
    {
        if (_geometry.Groups[^1].HasFaces)
        {
            _geometry.Groups.Add(new ObjGroup(_geometry.Corners.Count));
        }

        return _geometry.Groups[^1];
    }

    private void UseMaterial(ObjGroup group, string name)
    {
        if (usesMtl)
        {
            group.MaterialName ??= name;
            group.Name ??= NameFrom(name);
        }
    }

    private string NameFrom(string written) => settings.useFileNameAsObjectName && fileName.Length > 0 ? fileName : written;

    private void Check()
    {
        if (_geometry.Positions.Count == 0 || _geometry.Groups.Count == 0)
        {
            throw new InvalidDataException(
                _geometry.Positions.Count == 0 ? "No vertices found in file" : "No face data found in file");
        }

        (bool IsDue, string Text)[] warnings =
        [
            (_hasQuads,
                "At least one object uses quads...automatic triangle conversion is being used, "
                + "which may not produce best results"),
            (_hasSkippedFaces, "Faces of fewer than three corners have been skipped"),
            (_geometry.Uvs.Count == 0,
                "At least one object does not seem to be UV mapped...any textures used will appear as a solid color"),
            (_geometry.Normals.Count == 0,
                "No normal data found for at least one object...automatically computing normals instead"),
        ];
        foreach ((_, string text) in warnings.Where(warning => warning.IsDue))
        {
            settings.Warn($"{address}: {text}");
        }

        if (_geometry.Corners.Count == 0)
        {
            throw new InvalidDataException("The .obj file does not contain any polygons");
        }
    }
}
