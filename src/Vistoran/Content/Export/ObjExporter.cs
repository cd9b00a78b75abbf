/*
 * Builds OBJ text from a tree of scene objects or from the triangulated walkable area, and writes
 * texts to disk through SafeFile. The export methods compose the whole text before they write, so
 * a failure while composing leaves the file alone. One ObjExporterScript serves all meshes of a
 * text, because it carries the vertex count from which faces are numbered.
 */
using System.Text;

namespace Vistoran.Content;

/// <summary>Turns scene objects and the walkable area into OBJ text, and writes such texts to files.</summary>
public static class ObjExporter
{
    private const string Footer = "#Exported Object End \n";
    private const string NavigationMeshName = "navMesh";

    /// <summary>The object and its descendants, as if it stood at the origin.</summary>
    public static string SceneObjectToString(SceneObject root, bool makeSubmeshes, string name) =>
        Header(name.Length > 0 ? name : root.Name)
        + (makeSubmeshes ? "" : $"g {root.Name}\n")
        + ProcessTransform(root, makeSubmeshes)
        + Footer;

    public static string NavmeshToString()
    {
        (Vector3[] vertices, int[] indices) = NavigationWorld.Current.Triangulate();
        // Reversing the list flips the winding of the triangles: 0 1 2, 3 4 5 becomes 5 4 3, 2 1
        // 0. The normals are calculated afterwards, from the reversed mesh.
        var mesh = new Mesh { Name = NavigationMeshName, Positions = vertices, Indices = [.. Enumerable.Reverse(indices)] };
        mesh.RecalculateNormals();
        return Header(mesh.Name) + new ObjExporterScript().MeshToString(mesh) + Footer;
    }

    public static string ProcessTransform(SceneObject root, bool makeSubmeshes)
    {
        // Takes away the root's position only; its rotation and scale still show in the vertices.
        var script = new ObjExporterScript { Origin = root.Position };
        var text = new StringBuilder();
        foreach (SceneObject node in root.Subtree())
        {
            text.Append('#').Append(node.Name).Append("\n#-------\n");
            // Without submeshes the caller has already opened one group for the whole tree.
            text.Append(makeSubmeshes ? $"g {node.Name}\n" : "");
            text.Append(node.Get<MeshRenderer>() is { } holder ? script.MeshHolderToString(holder) : "");
        }

        return text.ToString();
    }

    /// <summary>Replaces the file whole or not at all.</summary>
    public static void WriteToFile(string text, string fileName) => SafeFile.WriteText(fileName, text);

    public static void ExportSceneObjectToObj(SceneObject? root, string fileName, bool makeSubmeshes)
    {
        // A missing or destroyed object is logged, and no file is written.
        if (root is not { IsAlive: true })
        {
            Log.Info("Didn't Export Any Meshes; Nothing was selected!");
            return;
        }

        WriteToFile(SceneObjectToString(root, makeSubmeshes, ""), fileName);
        Log.Info($"Exported Mesh: {fileName}");
    }

    public static void ExportNavMeshToFile(string fileName)
    {
        WriteToFile(NavmeshToString(), fileName);
        Log.Info($"Exported Mesh: {fileName}");
    }

    public static void exportJsonToFile(string json, string fileName)
    {
        WriteToFile(json, fileName);
        Log.Info($"Exported json: {fileName}");
    }

    /// <summary>
    /// Date and time follow the current culture, unlike the mesh numbers; the leading # makes these
    /// lines OBJ comments.
    /// </summary>
    private static string Header(string name) =>
        $"#Exported Object Start#{name}.obj\n#{Time.LocalNow:D}\n#{Time.LocalNow:T}\n#-------\n\n";
}
