/*
 * Brings a model from the download stage into the scene. Deliver scales and places it by its
 * record, adds colliders, obstacles and an indicator, spawns it, hands it to the caller and then
 * reveals it from the bottom up. The caller therefore holds the object while its materials still
 * carry the dissolve shader. A record whose placement cannot be read ends the delivery before the
 * callback.
 */
namespace Vistoran.Content;

public sealed partial class ObjDownloadManager
{
    /// <summary>How fast the line that reveals a model rises, in units a second.</summary>
    public const float ShowArtifactSpeed = 10f;

    /// <summary>
    /// The largest extent given to a model whose record holds no scale.
    /// </summary>
    private const float NewObjectSize = 3f;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>Scales an object in proportion until its largest extent is the given value, and returns its new height.</summary>
    public static float SetImportedObjectScale(SceneObject artifact, float value)
    {
        Vector3 size = WorldSpaceUtils.GetMaxDimensions(artifact);
        // A model of 2 by 6 by 3 with a value of 3 gets the factor 0.5 and the new height 3.
        float factor = value / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // A model without extent would divide by zero; it keeps its scale instead.
        artifact.LocalScale *= float.IsFinite(factor) ? factor : 1f;
        return WorldSpaceUtils.GetMaxDimensions(artifact).Y;
    }

    private static void AdjustArtifactHeight(SceneObject artifact, ArtifactData artifactData)
    {
        // A height scale of zero marks a record that was never scaled. Its position and rotation
        // are not read either, so placing the model is left to others.
        if (artifactData.ScaleY == 0f)
        {
            SetImportedObjectScale(artifact, NewObjectSize);
            return;
        }

        artifact.LocalScale = new Vector3(artifactData.ScaleX, artifactData.ScaleY, artifactData.ScaleZ);
        artifact.Position = SerializationUtils.StringToVector3(artifactData.Position);
        artifact.Rotation = SerializationUtils.StringToQuaternion(artifactData.Rotation);
    }

    private static void AddArtifactComponents(SceneObject artifact)
    {
        LayerTagUtils.SetLayerRecursively(artifact, Layers.ArtifactObject);
        LayerTagUtils.SetTagsRecursively(artifact, Tags.Object3d);
        foreach ((SceneObject part, Mesh mesh) in WorldSpaceUtils.GetObjectMeshes(artifact))
        {
            // A part that already has a collider keeps it and is given the mesh anew, so none is
            // doubled.
            part.AddComponentIfNotExists<MeshCollider>().Mesh = mesh;
            part.AddComponentIfNotExists<NavigationObstacle>().FitTo(mesh.Bounds);
        }
    }

    private static void AddMiniMapIndicator(SceneObject artifact)
    {
        SceneObject indicator = Pool.ArtifactController.ArtifactIndicator.Copy();
        indicator.Name = "Indicator";
        indicator.SetParent(artifact);
        indicator.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Stands in when a model could not be loaded or copied, so that the record still yields an
    /// object.
    /// </summary>
    private SceneObject CreateCapsule() =>
        new("Capsule") { IsActive = false, Components = { new MeshRenderer(Primitives.Capsule, ObjectDefaultMaterial) } };

    private IEnumerator<Wait> Deliver(SceneObject artifact, ArtifactData object3d, Action<SceneObject> callback)
    {
        try
        {
            AdjustArtifactHeight(artifact, object3d);
        }
        catch (FormatException exception)
        {
            Log.Error($"Error loading {object3d.Title}: {exception.Message}");
            yield break;
        }

        AddArtifactComponents(artifact);
        // Has to follow AddArtifactComponents, which sets the layer of all descendants: the
        // indicator would lose its own layer, by which the reveal leaves it out.
        AddMiniMapIndicator(artifact);
        if (!object3d.NonInteractive)
        {
            artifact.Add(new EventTrigger());
        }

        callback(artifact.Spawn());
        // Set after the callback, so the record's id wins over a name given there; without an id
        // the name stays.
        artifact.Name = object3d.ArtifactId ?? artifact.Name;
        yield return Wait.For(ShowArtifact(artifact));
    }

    // The line follows the model, which may be dragged about while it is revealed.
    private IEnumerator<Wait> ShowArtifact(SceneObject artifact)
    {
        if (!artifact.IsActiveInScene)
        {
            yield break;
        }

        Bounds bounds = WorldSpaceUtils.GetChildRendererBounds(artifact, [Layers.Indicator]);
        List<Material> materials = OwnMaterials(artifact);
        // Kept in the order of the materials, so that each gets its own shader back at the end.
        Shader[] shaders = new Shader[materials.Count];
        for (int i = 0; i < shaders.Length; i++)
        {
            shaders[i] = materials[i].Shader;
        }

        // Relative to the object, so that the line moves along with it: a model at height 3 whose
        // bottom is at 2 gives -1, and once dragged to 5 its line starts from 4.
        float bottom = bounds.Min.Y - artifact.Position.Y;
        // A model 3 units high takes about 0.3 seconds. Destroying the object ends the loop early.
        for (float risen = 0f; risen < bounds.Size.Y && artifact.IsAlive; risen += Time.Delta * ShowArtifactSpeed)
        {
            foreach (Material material in materials)
            {
                material.Shader = ObjectDissolveShader;
                material.SetFloat(MaterialProperties.Height, artifact.Position.Y + bottom + risen);
            }

            yield return Wait.NextFrame;
        }

        for (int i = 0; i < shaders.Length; i++)
        {
            materials[i].Shader = shaders[i];
        }
    }

    // In plain loops: the first model to arrive would otherwise wait, on the main thread, for a query over these types
    // to be compiled.
    private static List<Material> OwnMaterials(SceneObject artifact)
    {
        List<Material> materials = [];
        foreach (Renderer renderer in artifact.GetAllInChildren<Renderer>())
        {
            if (renderer.Object.Layer != Layers.Indicator)
            {
                materials.AddRange(renderer.Materials);
            }
        }

        return materials;
    }
}
