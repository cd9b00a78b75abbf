using System.Runtime.InteropServices;

namespace Vistoran.Content;

/// <summary>
/// Cuts a face of any number of corners into triangles by clipping ears, so that a concave face keeps its outline. The
/// face is flattened onto the axis plane it faces most. A convex face is cut as a fan from its first corner.
/// </summary>
internal sealed class FaceTriangulator
{
    private readonly List<ObjCorner> _face = [];
    private readonly List<Vector2> _points = [];
    private readonly List<int> _left = [];
    private float _turn;

    /// <summary>
    /// Writes the face's triangles over the first <paramref name="count"/> corners of <paramref name="triangles"/>, which
    /// are the face's, each wound the other way round, as the file's corners become ours. There are two fewer triangles
    /// than the face has corners.
    /// </summary>
    public void Triangulate(Span<ObjCorner> triangles, int count, ReadOnlySpan<Vector3> positions)
    {
        _face.Clear();
        _face.AddRange(triangles[..count]);
        ReadOnlySpan<ObjCorner> face = CollectionsMarshal.AsSpan(_face);
        _left.Clear();
        for (int i = 0; i < face.Length; i++)
        {
            _left.Add(i);
        }

        // A face that names a missing vertex fails later with its own message, and one without area has no better cut.
        bool isFlat = Flatten(face, positions);
        for (int at = 1; _left.Count > 3; at %= _left.Count)
        {
            // Rounding can leave a face that nearly folds onto itself without a clean ear: any corner will do then.
            at = isFlat && FindEar(at) is >= 0 and var ear ? ear : at;
            Add(face, ref triangles, _left[(at + _left.Count - 1) % _left.Count], _left[at], _left[(at + 1) % _left.Count]);
            _left.RemoveAt(at);
        }

        Add(face, ref triangles, _left[0], _left[1], _left[2]);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static void Add(ReadOnlySpan<ObjCorner> face, ref Span<ObjCorner> triangles, int a, int b, int c)
    {
        (triangles[0], triangles[1], triangles[2]) = (face[a], face[c], face[b]);
        triangles = triangles[3..];
    }

    private bool Flatten(ReadOnlySpan<ObjCorner> face, ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        Vector3 normal = Vector3.Zero;
        for (int i = 0; i < face.Length; i++)
        {
            (int from, int to) = (face[i].Position, face[(i + 1) % face.Length].Position);
            if ((uint)from >= (uint)positions.Length || (uint)to >= (uint)positions.Length)
            {
                return false;
            }

            normal += Vector3.Cross(positions[from], positions[to]);
        }

        Vector3 size = Vector3.Abs(normal);
        for (int i = 0; i < face.Length; i++)
        {
            Vector3 point = positions[face[i].Position];
            _points.Add(size.X >= size.Y && size.X >= size.Z ? new(point.Y, point.Z)
                : size.Y >= size.Z ? new(point.Z, point.X)
                : new(point.X, point.Y));
        }

        // Each projection keeps the handedness, so the dropped axis's part of the normal tells which way the face turns.
        _turn = MathF.Sign(size.X >= size.Y && size.X >= size.Z ? normal.X : size.Y >= size.Z ? normal.Y : normal.Z);
        return _turn != 0f;
    }

    private int FindEar(int start)
    {
        for (int k = 0; k < _left.Count; k++)
        {
            int at = (start + k) % _left.Count;
            if (IsEar(at))
            {
                return at;
            }
        }

        return -1;
    }

    private bool IsEar(int at)
    {
        int count = _left.Count;
        (Vector2 a, Vector2 b, Vector2 c) =
            (_points[_left[(at + count - 1) % count]], _points[_left[at]], _points[_left[(at + 1) % count]]);
        if (Cross(b - a, c - b) * _turn <= 0f)
        {
            return false;
        }

        for (int k = 2; k < count - 1; k++)
        {
            Vector2 q = _points[_left[(at + k) % count]];
            bool isCorner = q == a || q == b || q == c;
            if (!isCorner && Cross(b - a, q - a) * _turn >= 0f && Cross(c - b, q - b) * _turn >= 0f
                && Cross(a - c, q - c) * _turn >= 0f)
            {
                return false;
            }
        }

        return true;
    }
}
