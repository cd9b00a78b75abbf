namespace Vistoran.Content;

/// <summary>How OBJ and MTL files are read.</summary>
public sealed record ObjSettings
{
    /// <summary>Lifts the limit of 65534 vertices in a mesh.</summary>
    public bool use32BitIndices { get; init; }

    /// <summary>All groups go into one object.</summary>
    public bool combineMultipleGroups { get; init; } = true;

    /// <summary>A combined object keeps a sub-mesh and a material for each group.</summary>
    public bool useSubmeshesWhenCombining { get; init; } = true;

    public bool useFileNameAsObjectName { get; init; }
    public bool computeTangents { get; init; }
    public bool useSuppliedNormals { get; init; }

    /// <summary>The library's Kd is not applied; likewise Ks and Ka below.</summary>
    public bool overrideDiffuse { get; init; }

    public bool overrideSpecular { get; init; }
    public bool overrideAmbient { get; init; }
    public bool suppressWarnings { get; init; }

    public bool autoCenterOnOrigin { get; init; }
    public Vector3 scaleFactor { get; init; } = Vector3.One;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 objRotation { get; init; }

    public Vector3 objPosition { get; init; }

    internal void Warn(string message)
    {
        if (!suppressWarnings)
        {
            Log.Warning(message);
        }
    }
}
