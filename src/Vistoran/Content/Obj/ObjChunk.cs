using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text;

namespace Vistoran.Content;

/// <summary>
/// Reads a stretch of whole lines of an OBJ file without knowing the lines before it. What depends on them is kept aside
/// for <see cref="ObjParser"/> to settle: the naming of the group that is open when the stretch begins, indices that count
/// back, and faces of more than three corners, whose cut needs every position written before them.
/// </summary>
internal sealed class ObjChunk(ObjSettings settings, string fileName, bool usesMtl)
{
    // Lines between looks at whether the model is still wanted.
    private const int LinesPerCheck = 4096;

    private readonly List<(ObjCorner Corner, int Relative)> _face = [];

    /// <summary>Counted from the stretch's own first entries; its first group goes on the one that is open before it.</summary>
    public ObjGeometry Geometry { get; } = new();

    /// <summary>The names given before the stretch's first face, which belong to the group that is open before it.</summary>
    public List<GroupLabel> LabelsBeforeFaces { get; } = [];

    public bool HasFaces { get; private set; }
    public bool HasQuads { get; private set; }
    public bool HasSkippedFaces { get; private set; }

    /// <summary>Places in <see cref="ObjGeometry.Corners"/> whose triangles are still to be cut from the corners they hold.</summary>
    public List<ObjPolygon> Polygons { get; } = [];

    /// <summary>Corners with indices that count back, still counted from the stretch's own first entries.</summary>
    public List<RelativeCorner> RelativeCorners { get; } = [];

    /// <summary>What stopped the reading of the stretch, if anything did.</summary>
    public ExceptionDispatchInfo? Failure { get; private set; }

    public void Parse(ReadOnlySpan<byte> text, CancellationToken cancellation)
    {
        try
        {
            Read(text, cancellation);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Failure = ExceptionDispatchInfo.Capture(exception);
        }
    }

    private void Read(ReadOnlySpan<byte> text, CancellationToken cancellation)
    {
        // The first line has no line end before it.
        Geometry.Positions.Capacity = text.Count("\nv "u8) + 1;
        Geometry.Uvs.Capacity = text.Count("\nvt"u8) + 1;
        Geometry.Corners.Capacity = (text.Count("\nf "u8) + 1) * 3;
        for (int lines = 1; !text.IsEmpty; lines++)
        {
            if (lines % LinesPerCheck == 0)
            {
                cancellation.ThrowIfCancellationRequested();
            }

            ReadOnlySpan<byte> line = TakeLine(ref text);
            Read(new ObjLine(line is [not (byte)'#', .., (byte)'\\'] ? Continued(line, ref text) : line));
        }
    }

    /// <summary>Whether a stretch may end after this line: it may not where the line goes on in the next.</summary>
    public static bool MayEndAfter(ReadOnlySpan<byte> line) => TrimmedEnd(line) is not [.., (byte)'\\'];

    private static ReadOnlySpan<byte> TakeLine(scoped ref ReadOnlySpan<byte> text)
    {
        int end = text.IndexOf((byte)'\n');
        ReadOnlySpan<byte> line = end < 0 ? text : text[..end];
        text = end < 0 ? [] : text[(end + 1)..];
        return TrimmedEnd(line);
    }

    private static ReadOnlySpan<byte> TrimmedEnd(ReadOnlySpan<byte> line)
    {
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
                Geometry.Positions.Add(Mirrored(ReadPoint(ref line, 3, 6, "vertices")));
                break;
            case (2, 'v', 't'):
                Geometry.Uvs.Add(ReadPoint(ref line, 2, 3, "UV data").AsVector2());
                break;
            case (2, 'v', 'n') when settings.useSuppliedNormals:
                Geometry.Normals.Add(Mirrored(ReadPoint(ref line, 3, 3, "normals")));
                break;
            case (1, 'f', _):
                ReadFace(ref line);
                break;
            case (1, 'g' or 'o', _):
                Label(new GroupLabel(null, NameFrom(line.ToString()[2..])));
                break;
            case (6, 'u', _) when keyword.SequenceEqual("usemtl"u8):
                string material = Encoding.UTF8.GetString(line.ReadPart());
                Label(usesMtl ? new GroupLabel(material, NameFrom(material)) : default);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadFace(ref ObjLine line)
    {
        HasFaces = true;
        Geometry.Groups[^1].HasFaces = true;
        _face.Clear();
        while (line.HasPart())
        {
            (int position, int uv, int normal) = line.ReadCorner();
            var corner = new ObjCorner(
                FromZero(position, Geometry.Positions.Count),
                FromZero(uv, Geometry.Uvs.Count),
                FromZero(normal, Geometry.Normals.Count));
            _face.Add((corner, (position < 0 ? 1 : 0) | (uv < 0 ? 2 : 0) | (normal < 0 ? 4 : 0)));
        }

        if (_face.Count < 3)
        {
            HasSkippedFaces = true;
            return;
        }

        if (_face.Count == 3)
        {
            Add(0);
            Add(2);
            Add(1);
            return;
        }

        // The corners wait where the triangles will go, which take more room than they do.
        HasQuads = true;
        Polygons.Add(new ObjPolygon(Geometry.Corners.Count, _face.Count, Geometry.Positions.Count));
        for (int i = 0; i < _face.Count; i++)
        {
            Add(i);
        }

        for (int i = _face.Count; i < (_face.Count - 2) * 3; i++)
        {
            Geometry.Corners.Add(default);
        }
    }

    private void Add(int at)
    {
        (ObjCorner corner, int relative) = _face[at];
        if (relative != 0)
        {
            RelativeCorners.Add(new RelativeCorner(Geometry.Corners.Count, relative));
        }

        Geometry.Corners.Add(corner);
    }

    private void Label(GroupLabel label)
    {
        if (HasFaces)
        {
            Geometry.Label(label, Geometry.Corners.Count);
        }
        else
        {
            LabelsBeforeFaces.Add(label);
        }
    }

    private string NameFrom(string written) => settings.useFileNameAsObjectName && fileName.Length > 0 ? fileName : written;
}

/// <summary>A face of <see cref="Count"/> corners, cut with the first <see cref="KnownPositions"/> positions.</summary>
internal readonly record struct ObjPolygon(int FirstCorner, int Count, int KnownPositions);

/// <summary>Which parts of a corner count back: 1 for the position, 2 for the texture coordinate, 4 for the normal.</summary>
internal readonly record struct RelativeCorner(int At, int Parts);

/// <summary>What a "g", "o" or "usemtl" line gives the group that the next face will belong to, unless it has it already.</summary>
internal readonly record struct GroupLabel(string? MaterialName, string? Name);
