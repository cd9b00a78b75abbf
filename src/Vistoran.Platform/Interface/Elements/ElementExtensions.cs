namespace Vistoran.Platform.Interface;

public static class ElementExtensions
{
    /// <summary>Lets an initialiser list a whole sequence of elements among the children.</summary>
    public static void Add(this ChildList children, IEnumerable<Element> elements)
    {
        foreach (Element element in elements)
        {
            children.Add(element);
        }
    }

    /// <summary>A copy of a template, such as a row, as the last child of a parent.</summary>
    public static T CopyInto<T>(this T template, SceneObject parent)
        where T : Element
    {
        SceneObject copy = template.Object.Instantiate(parent);
        copy.IsActive = true;
        return copy.Require<T>();
    }
}
