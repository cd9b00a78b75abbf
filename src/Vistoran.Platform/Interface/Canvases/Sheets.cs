using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

internal static class Sheets
{
    /// <summary>A quad over part of the x-y plane that shows its whole texture, reading right from -z or else from +z.</summary>
    public static Mesh Covering(Rect area, bool facesForward = false)
    {
        Mesh sheet = Primitives.Quad.Copy();
        Vector3 turn = facesForward ? new Vector3(-1f, 1f, -1f) : Vector3.One;
        sheet.Positions =
            Array.ConvertAll(sheet.Positions, corner => new Vector3(area.Center + corner.AsVector2() * area.Size, 0f) * turn);
        sheet.Normals = Array.ConvertAll(sheet.Normals, normal => normal * turn);
        return sheet;
    }
}
