/*
 * Writes a layer or a tag onto the objects of a subtree, either at once or, for a layer, after a
 * wait.
 */
namespace Vistoran.Core;

public static class LayerTagUtils
{
    /// <summary>Moves a subtree to a layer, except for its objects on <see cref="Constants.LayersToIgnore"/>.</summary>
    public static void SetLayerRecursively(SceneObject root, int layer)
    {
        foreach (SceneObject member in root.Subtree().Where(member => !Constants.LayersToIgnore.Contains(member.Layer)))
        {
            member.Layer = layer;
        }
    }

    public static void SetTagsRecursively(SceneObject root, string tag)
    {
        foreach (SceneObject member in root.Subtree())
        {
            member.Tag = tag;
        }
    }

    /// <summary>
    /// Nothing happens until a routine runs this, and the layers to spare are judged when the wait
    /// ends.
    /// </summary>
    public static IEnumerator<Wait> DelayedLayerChange(float seconds, SceneObject root, int layer)
    {
        yield return Wait.Seconds(seconds);
        SetLayerRecursively(root, layer);
    }
}
