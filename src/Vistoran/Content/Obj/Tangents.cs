/*
 * Computes a tangent for each vertex of a mesh, with the handedness of its texture mapping in w;
 * the mesh must have its normals first, since the result has one entry for each of them.
 */
namespace Vistoran.Content;

internal static class Tangents
{
    /// <summary>
    /// Lengyel's method: sum each triangle's directions of growing u and v, then straighten them against the normal.
    /// </summary>
    public static Vector4[] Of(Mesh mesh)
    {
        var alongU = new Vector3[mesh.Positions.Length];
        var alongV = new Vector3[mesh.Positions.Length];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            ReadOnlySpan<int> corners = mesh.Indices.AsSpan(i, 3);
            Vector3 first = mesh.Positions[corners[1]] - mesh.Positions[corners[0]];
            Vector3 second = mesh.Positions[corners[2]] - mesh.Positions[corners[0]];
            Vector2 firstUv = mesh.Uvs[corners[1]] - mesh.Uvs[corners[0]], secondUv = mesh.Uvs[corners[2]] - mesh.Uvs[corners[0]];
            float area = Vector2.Cross(firstUv, secondUv);
            // A triangle whose texture coordinates span no area gives no direction and would
            // divide by zero, so it adds nothing.
            foreach (int corner in area == 0f ? [] : corners)
            {
                alongU[corner] += (first * secondUv.Y - second * firstUv.Y) / area;
                alongV[corner] += (second * firstUv.X - first * secondUv.X) / area;
            }
        }

        // w is -1 where the mapping is mirrored and 1 otherwise, also when the product is zero.
        return
        [
            .. mesh.Normals.Select((normal, i) => new Vector4(
                alongU[i].ProjectedOnPlane(normal).Normalized,
                Vector3.Dot(Vector3.Cross(normal, alongU[i]), alongV[i]) < 0f ? -1f : 1f)),
        ];
    }
}
