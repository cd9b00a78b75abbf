/*
 * Rasterises solid faces into the nearness cells that Hides and Uncovered read. Add moves corners
 * into cell coordinates and joins triangles where it can, AddFace turns each face into edge lines
 * and a nearness plane, and FillRow writes the cells that lie wholly within. Begin must run first,
 * since it clears the cells and sets the view and matrix used here. Faces may come in any order,
 * because a cell keeps its greatest nearness.
 */
namespace Vistoran.Platform.Rendering;

// Faces are rasterised in homogeneous coordinates, where an edge is a line across the picture even when its ends lie
// behind the eye, so nothing needs clipping.
internal sealed partial class OcclusionBuffer
{
    /// <summary>Adds the faces of a solid sub-mesh that are turned toward the view.</summary>
    public void Add(Mesh mesh, SubMesh part, in Matrix4x4 placement, bool isDoubleSided)
    {
        Matrix4x4 toCells = placement * _worldToCells;
        // The sign that a face's turn must share to be kept: negative as a rule, positive when the
        // placement mirrors and so reverses the winding. Zero lets both sides pass.
        float front = isDoubleSided ? 0f : placement.GetDeterminant() < 0f ? 1f : -1f;
        Span<int> face = stackalloc int[4];
        Span<Vector4> corners = stackalloc Vector4[4];
        for (ReadOnlySpan<int> rest = mesh.Indices.AsSpan(part.Start, part.Count); rest.Length >= 3;)
        {
            int count = TryJoin(rest, mesh.Positions, face) ? 4 : 3;
            for (int i = 0; i < count; i++)
            {
                corners[i] = Vector4.Transform(mesh.Positions[count == 4 ? face[i] : rest[i]], toCells);
            }

            AddFace(corners[..count], front);
            rest = rest[(3 * (count - 2))..];
        }
    }

    // Drawn apart, the two halves of a wall would leave the cells along its diagonal uncovered.
    private static bool TryJoin(ReadOnlySpan<int> indices, Vector3[] positions, Span<int> quad)
    {
        for (int pair = 0; pair < 9 && indices.Length >= 6; pair++)
        {
            (int i, int j) = (pair / 3, pair % 3);
            // The triangles must run along the shared edge in opposite directions. For 0, 1, 2 and
            // 0, 2, 3 that is the edge between 2 and 0, and the quad becomes 0, 1, 2, 3.
            if (indices[i] == indices[3 + (j + 1) % 3] && indices[(i + 1) % 3] == indices[3 + j])
            {
                (quad[0], quad[1], quad[2], quad[3]) =
                    (indices[(i + 1) % 3], indices[(i + 2) % 3], indices[i], indices[3 + (j + 2) % 3]);
                (Vector3 origin, Vector3 diagonal) = (positions[quad[0]], positions[quad[2]] - positions[quad[0]]);
                Vector3 first = Vector3.Normalize(Vector3.Cross(positions[quad[1]] - origin, diagonal));
                Vector3 second = Vector3.Normalize(Vector3.Cross(diagonal, positions[quad[3]] - origin));
                // Only halves that are flat together and face the same way may share one plane. A
                // degenerate half has a NaN normal, fails the comparison and stays apart.
                return Vector3.DistanceSquared(first, second) < 1e-8f;
            }
        }

        return false;
    }

    private static Vector3 LineThrough(Vector4 from, Vector4 to) => Vector3.Cross(from.AsVector3(), (to - from).AsVector3());

    // From a * x + b * y + c to the least that it gets within the cell whose lower left corner is (x, y).
    private static Vector3 AtWorstCorner(Vector3 line) => line with { Z = line.Z + Math.Min(line.X, 0f) + Math.Min(line.Y, 0f) };

    private void AddFace(ReadOnlySpan<Vector4> corners, float front)
    {
        (Vector4 origin, Vector4 u, Vector4 v) = (corners[0], corners[1] - corners[0], corners[2] - corners[0]);
        Vector3 normal = Vector3.Cross(u.AsVector3(), v.AsVector3());
        float turn = Vector3.Dot(normal, origin.AsVector3());
        // Besides faces turned away, this drops those seen edge on, whose turn is zero, and those
        // with broken coordinates, before anything is divided by it.
        if (turn * front < 0f || !float.IsNormal(turn))
        {
            return;
        }

        // Every point of the face has normal · (x * w, y * w, w) = turn, so this plane gives 1 / w
        // at (x, y).
        Vector3 nearness = normal / turn;
        if (_view.IsOrthographic)
        {
            // In an orthographic view w is 1 everywhere, so the distance ahead is interpolated
            // from the corners' fourth components instead.
            Vector3 slope =
                u.W * Vector3.Cross(v.AsVector3(), origin.AsVector3()) + v.W * Vector3.Cross(origin.AsVector3(), u.AsVector3());
            nearness = nearness * (_view.Far - origin.W) - slope / turn;
        }

        // What is nearer than the near plane is not drawn, so that is one more edge.
        Span<Vector3> edges = stackalloc Vector3[corners.Length + 1];
        edges[^1] = AtWorstCorner(Vector3.UnitZ * NearnessAt(_view.Near) - nearness);
        (float bottom, float top) = (Height, 0f);
        for (int i = 0; i < corners.Length; i++)
        {
            // The sign of the turn makes the inside of each edge positive, whichever way the face
            // winds.
            edges[i] = AtWorstCorner(LineThrough(corners[i], corners[(i + 1) % corners.Length]) * MathF.Sign(turn));
            float y = corners[i].Y / corners[i].Z;
            (bottom, top) = corners[i].Z > 0f ? (Math.Min(bottom, y), Math.Max(top, y)) : (0f, Height);
        }

        nearness = AtWorstCorner(nearness);
        for (int row = (int)Math.Max(bottom, 0f), end = (int)Math.Min(top, Height); row < end; row++)
        {
            FillRow(row, edges, nearness);
        }
    }

    private void FillRow(int row, ReadOnlySpan<Vector3> edges, Vector3 nearness)
    {
        (float first, float last) = (0f, Width - 1);
        foreach (Vector3 edge in edges)
        {
            float atStart = edge.Y * row + edge.Z;
            if (edge.X > 0f)
            {
                first = Math.Max(first, -atStart / edge.X);
            }
            else if (edge.X < 0f)
            {
                last = Math.Min(last, -atStart / edge.X);
            }
            else if (!(atStart >= 0f))
            {
                // An edge without slope along the row admits all of it or none. The negated test
                // also turns NaN away.
                return;
            }
        }

        if (!(first <= last))
        {
            return;
        }

        // With first at 3.2 and last at 3.7 the span ends before cell 4, where x starts, so
        // nothing is written.
        Span<float> cells = _nearness.AsSpan(row * Width, (int)last + 1);
        (int x, float start) = ((int)MathF.Ceiling(first), nearness.Y * row + nearness.Z);
        for (; x + Vector<float>.Count <= cells.Length; x += Vector<float>.Count)
        {
            Vector<float> face = Vector.CreateSequence(start + nearness.X * x, nearness.X);
            Vector.MaxNative(new Vector<float>(cells[x..]), face).CopyTo(cells[x..]);
        }

        for (; x < cells.Length; x++)
        {
            cells[x] = float.MaxNative(cells[x], start + nearness.X * x);
        }
    }
}
