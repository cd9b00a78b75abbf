/*
 * Shorthands for working with scene objects, their materials and the visibility of exhibits. The
 * colour and texture helpers reach the object's Renderer through Require and take the material
 * property by name. The SetActive overloads for collections call the one for a single item on each
 * element. SetDisabled changes a control and the pictures below it together.
 */
namespace Vistoran.Core;

public static partial class Extensions
{
    private const float DisabledAlpha = 0.2f;

    /// <summary>The direct children, in order.</summary>
    public static List<SceneObject> GetAllChildren(this SceneObject parent) => [.. parent.Children.Where(child => child.IsAlive)];

    /// <summary>
    /// Can be called repeatedly: the second call returns the component that the first one added.
    /// </summary>
    public static T AddComponentIfNotExists<T>(this SceneObject target)
        where T : Component, new() => target.Get<T>() ?? target.Add(new T());

    /// <summary>
    /// The constraint is class rather than Component, so an interface can be asked for as well.
    /// </summary>
    public static bool HasComponent<T>(this SceneObject target)
        where T : class => target.Get<T>() is not null;

    public static void SetColor(this SceneObject target, Color color, string property) =>
        target.Require<Renderer>().Material.SetColor(property, color);

    /// <summary>Changes the shared materials, and so every object that is drawn with them.</summary>
    public static void SetColorAllMaterials(this SceneObject target, Color color, string property)
    {
        foreach (Material material in target.Require<Renderer>().SharedMaterials)
        {
            material.SetColor(property, color);
        }
    }

    public static Color GetColor(this SceneObject target, string property) =>
        target.Require<Renderer>().Material.GetColor(property);

    public static Texture? GetTexture(this SceneObject target, string property) =>
        target.Require<Renderer>().Material.GetTexture(property);

    public static void SetTexture(this SceneObject target, Texture? texture, string property) =>
        target.Require<Renderer>().Material.SetTexture(property, texture);

    /// <summary>Shows or hides an artifact. One whose body is still loading remembers it.</summary>
    public static void SetActive(this Artifact artifact, bool active)
    {
        // Without a body this assignment is skipped, and only the Hidden flag below records the
        // wish.
        artifact.Body?.IsActive = active;
        artifact.Hidden = !active;
    }

    public static void SetActive(this IEnumerable<Artifact> artifacts, bool active)
    {
        foreach (Artifact artifact in artifacts)
        {
            artifact.SetActive(active);
        }
    }

    /// <summary>
    /// Unlike an artifact, a case without a body remembers nothing here, so the call has no effect
    /// on it.
    /// </summary>
    public static void SetActive(this DisplayCase displayCase, bool active) => displayCase.Body?.IsActive = active;

    public static void SetActive(this IEnumerable<DisplayCase> displayCases, bool active)
    {
        foreach (DisplayCase displayCase in displayCases)
        {
            displayCase.SetActive(active);
        }
    }

    /// <summary>Locks a control and fades the pictures inside it.</summary>
    public static void SetDisabled(this Control control, bool disabled)
    {
        control.IsInteractable = !disabled;

        // Dimmed twice, a lone icon would vanish.
        control.DimsWhenOff = control.Object.GetInChildren<Label>() is not null;
        // Searched anew on each call, so pictures added since the last one are included.
        foreach (Picture picture in control.Object.GetAllInChildren<Picture>())
        {
            // The control's own picture is left out; only those on objects below it are faded.
            if (picture.Object != control.Object)
            {
                // Enabling sets full opacity, not the value from before, so a picture that was
                // half transparent comes back opaque.
                picture.Opacity = disabled ? DisabledAlpha : 1f;
            }
        }
    }
}
