using System.Runtime.InteropServices;
using System.Text;

namespace Vistoran.Content;

/// <summary>
/// Reads the text of an OBJ file. A large file is read in stretches of whole lines at once, which are then joined into
/// what one reading from start to end gives. What is wrong with it is thrown as an exception with a plain message.
/// </summary>
internal sealed class ObjParser(ObjSettings settings, string fileName, bool usesMtl, string address)
{
    /// <summary>
    /// Large enough that a stretch's own lists cost nothing beside its reading, small enough that workers that are busy
    /// elsewhere leave the rest to the others.
    /// </summary>
    public int ChunkBytes { get; init; } = 1 << 20;

    public ObjGeometry Parse(ReadOnlyMemory<byte> text, CancellationToken cancellation)
    {
        text = text.Span.StartsWith(Encoding.UTF8.Preamble) ? text[3..] : text;
        List<Range> ranges = Split(text.Span);
        var chunks = new ObjChunk[ranges.Count];
        Parallel.For(0, chunks.Length, i =>
        {
            chunks[i] = new ObjChunk(settings, fileName, usesMtl);
            chunks[i].Parse(text.Span[ranges[i]], cancellation);
        });

        cancellation.ThrowIfCancellationRequested();
        chunks.FirstOrDefault(chunk => chunk.Failure is not null)?.Failure!.Throw();
        ObjGeometry geometry = Join(chunks);
        geometry.Groups.RemoveAll(group => !group.HasFaces);
        Check(geometry, chunks);
        return geometry;
    }

    /// <summary>Stretches of about <see cref="ChunkBytes"/> that end where a line ends and does not go on in the next.</summary>
    private List<Range> Split(ReadOnlySpan<byte> text)
    {
        List<Range> ranges = [];
        for (int start = 0, end = 0; ; end++)
        {
            end = Math.Max(end, start + Math.Min(ChunkBytes, text.Length - start));
            int lineEnd = end < text.Length ? text[end..].IndexOf((byte)'\n') : -1;
            if (lineEnd < 0)
            {
                ranges.Add(start..text.Length);
                return ranges;
            }

            end += lineEnd;
            if (ObjChunk.MayEndAfter(text[(text[..end].LastIndexOf((byte)'\n') + 1)..end]))
            {
                ranges.Add(start..(end + 1));
                start = end + 1;
            }
        }
    }

    private static ObjGeometry Join(ObjChunk[] chunks)
    {
        var geometry = new ObjGeometry();
        geometry.Positions.Capacity = chunks.Sum(chunk => chunk.Geometry.Positions.Count);
        geometry.Uvs.Capacity = chunks.Sum(chunk => chunk.Geometry.Uvs.Count);
        geometry.Normals.Capacity = chunks.Sum(chunk => chunk.Geometry.Normals.Count);
        geometry.Corners.Capacity = chunks.Sum(chunk => chunk.Geometry.Corners.Count);
        var bases = new (int Positions, int Uvs, int Normals, int Corners)[chunks.Length];
        foreach ((int i, ObjChunk chunk) in chunks.Index())
        {
            ObjGeometry part = chunk.Geometry;
            bases[i] = (geometry.Positions.Count, geometry.Uvs.Count, geometry.Normals.Count, geometry.Corners.Count);
            geometry.Positions.AddRange(CollectionsMarshal.AsSpan(part.Positions));
            geometry.Uvs.AddRange(CollectionsMarshal.AsSpan(part.Uvs));
            geometry.Normals.AddRange(CollectionsMarshal.AsSpan(part.Normals));
            JoinGroups(geometry, chunk, bases[i].Corners);
            CollectionsMarshal.SetCount(geometry.Corners, geometry.Corners.Count + part.Corners.Count);
        }

        // Each stretch's corners go to a place of their own, and a cut reads only positions, which are all in place.
        Parallel.For(
            0,
            chunks.Length,
            () => new FaceTriangulator(),
            (i, _, triangulator) =>
            {
                Span<ObjCorner> corners = CollectionsMarshal.AsSpan(geometry.Corners)
                    .Slice(bases[i].Corners, chunks[i].Geometry.Corners.Count);
                CollectionsMarshal.AsSpan(chunks[i].Geometry.Corners).CopyTo(corners);
                foreach ((int at, int parts) in chunks[i].RelativeCorners)
                {
                    ref ObjCorner corner = ref corners[at];
                    corner = new ObjCorner(
                        corner.Position + ((parts & 1) != 0 ? bases[i].Positions : 0),
                        corner.Uv + ((parts & 2) != 0 ? bases[i].Uvs : 0),
                        corner.Normal + ((parts & 4) != 0 ? bases[i].Normals : 0));
                }

                ReadOnlySpan<Vector3> positions = CollectionsMarshal.AsSpan(geometry.Positions);
                foreach ((int first, int count, int knownPositions) in chunks[i].Polygons)
                {
                    triangulator.Triangulate(corners[first..], count, positions[..(bases[i].Positions + knownPositions)]);
                }

                return triangulator;
            },
            _ => { });
        return geometry;
    }

    /// <summary>Carries a stretch's groups on from those before it, as if its lines had been read after theirs.</summary>
    private static void JoinGroups(ObjGeometry geometry, ObjChunk chunk, int firstCorner)
    {
        foreach (GroupLabel label in chunk.LabelsBeforeFaces)
        {
            geometry.Label(label, firstCorner);
        }

        geometry.Groups[^1].HasFaces |= chunk.HasFaces;
        foreach (ObjGroup group in chunk.Geometry.Groups.Skip(1))
        {
            geometry.Groups.Add(new ObjGroup(firstCorner + group.FirstCorner)
            {
                HasFaces = group.HasFaces,
                Name = group.Name,
                MaterialName = group.MaterialName,
            });
        }
    }

    private void Check(ObjGeometry geometry, ObjChunk[] chunks)
    {
        if (geometry.Positions.Count == 0 || geometry.Groups.Count == 0)
        {
            throw new InvalidDataException(
                geometry.Positions.Count == 0 ? "No vertices found in file" : "No face data found in file");
        }

        (bool IsDue, string Text)[] warnings =
        [
            (chunks.Any(chunk => chunk.HasQuads),
                "At least one object uses quads...automatic triangle conversion is being used, "
                + "which may not produce best results"),
            (chunks.Any(chunk => chunk.HasSkippedFaces), "Faces of fewer than three corners have been skipped"),
            (geometry.Uvs.Count == 0,
                "At least one object does not seem to be UV mapped...any textures used will appear as a solid color"),
            (geometry.Normals.Count == 0,
                "No normal data found for at least one object...automatically computing normals instead"),
        ];
        foreach ((_, string text) in warnings.Where(warning => warning.IsDue))
        {
            settings.Warn($"{address}: {text}");
        }

        if (geometry.Corners.Count == 0)
        {
            throw new InvalidDataException("The .obj file does not contain any polygons");
        }
    }
}
