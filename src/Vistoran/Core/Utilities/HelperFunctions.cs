using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vistoran.Core;

public static class HelperFunctions
{
    private static readonly Dictionary<string, ObjectType> TypesByName =
        Enum.GetValues<ObjectType>().ToDictionary(type => type.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The kind of the object itself; climb to its top parent for the artifact or door as a whole.</summary>
    public static ObjectType GetObjectType(SceneObject? target) => target?.Layer switch
    {
        Layers.ArtifactObject or Layers.Canvas => ObjectTypeOfTag(target.Tag) ?? ObjectType.Other,
        Layers.DisplayCase => ObjectType.DisplayCase,
        Layers.Wall => ObjectType.Wall,
        Layers.StoryPoint => ObjectType.StoryPoint,
        Layers.Entrance => ObjectType.Entrance,
        _ => ObjectType.Other,
    };

    [return: NotNullIfNotNull(nameof(target))]
    public static SceneObject? GetTopParent(SceneObject? target) => target?.Root;

    /// <summary>Also true while an element has the focus, so the click that leaves a text field does nothing else.</summary>
    public static bool IsPointerOverUIObject() =>
        EventSystem.Current.IsPointerOverInterface || EventSystem.Current.Selected is not null;

    public static bool IsMouseOutsidePlayer() =>
        !new Rect(0f, 0f, Screen.Current.Width, Screen.Current.Height).Contains(InputState.Current.PointerPosition);

    public static void DisposeAllVideos()
    {
        try
        {
            WebGLMovieTexture.ClearMovieTextures();
        }
        catch (NotSupportedException)
        {
            // Outside a browser there are no web video textures to release.
        }
    }

    /// <summary>The number as an English ordinal: 1st, 12th, 23rd.</summary>
    public static string DisplayNumberWithSuffix(int number)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        return digits + digits switch
        {
            [.., '1', '1' or '2' or '3'] => "th",
            [.., '1'] => "st",
            [.., '2'] => "nd",
            [.., '3'] => "rd",
            _ => "th",
        };
    }

    public static SceneObject? FindInChildrenIncludingInactive(SceneObject parent, string name) =>
        parent.Subtree().Skip(1).FirstOrDefault(descendant => descendant.Name == name);

    /// <summary>Searches below the scene's root objects; the roots themselves are not compared.</summary>
    public static SceneObject? FindIncludingInactive(string name) => Stage.Current.Roots
        .Select(root => FindInChildrenIncludingInactive(root, name))
        .FirstOrDefault(found => found is not null);

    // Enum.TryParse would also take numbers and comma-separated lists, which are not names.
    internal static ObjectType? ObjectTypeOfTag(string tag) => TypesByName.TryGetValue(tag, out ObjectType type) ? type : null;
}
