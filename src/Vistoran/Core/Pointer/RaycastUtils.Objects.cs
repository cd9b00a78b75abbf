/*
 * Resolves what the pointer is on into walls, wall sides and object kinds. The hover query casts
 * through RaycastToLayers and ignores a pointer over the interface, while both click queries share
 * CastClick. Walls are then found by comparing the hit object with the sides held by the
 * StructureController, including those of the parts above doors.
 */
namespace Vistoran.Core;

public static partial class RaycastUtils
{
    /// <summary>The body of the wall or ceiling under the pointer, seen through the artifacts that hang on it.</summary>
    public static SceneObject? GetHoverWall(Camera camera, out Vector3 point, out Vector3 normal, bool snapToEyeLevel)
    {
        point = normal = Constants.NullVector;
        if (EventSystem.Current.IsPointerOverInterface || !RaycastToLayers(camera, out RaycastHit hit, AllButArtifacts))
        {
            return null;
        }

        // A hit on a side or ceiling is traded for its top parent, so callers get the body; other
        // tags give null and leave both vectors at NullVector.
        SceneObject? surface = hit.Object.Tag switch
        {
            Tags.Wall or Tags.WallDisplay => hit.Object,
            Tags.WallSideFront or Tags.WallSideBack or Tags.Ceiling => HelperFunctions.GetTopParent(hit.Object),
            _ => null,
        };
        if (surface is not null)
        {
            // Snapping replaces only the height: a hit at (2, 0.4, 5) becomes (2, CAMERA_HEIGHT,
            // 5). A ceiling keeps its real point.
            bool snaps = snapToEyeLevel && hit.Object.Tag != Tags.Ceiling;
            (point, normal) = (snaps ? hit.Point with { Y = CameraController.CAMERA_HEIGHT } : hit.Point, hit.Normal);
        }

        return surface;
    }

    public static WallSide GetWallSideClicked(Camera camera, StructureController structure, out Wall? wall)
    {
        wall = null;
        if (!CastClick(camera, out RaycastHit hit) || hit.Object.Tag is not (Tags.WallSideFront or Tags.WallSideBack))
        {
            return WallSide.None;
        }

        bool isFront = hit.Object.Tag == Tags.WallSideFront;
        // The side is returned even if no listed wall owns the object, so wall can be null beside
        // Front or Back.
        wall = WallWithSide(structure, hit.Object, isFront);
        return isFront ? WallSide.Front : WallSide.Back;
    }

    /// <summary>The kind of object under the pointer. With <paramref name="showHit"/> a small sphere marks the spot.</summary>
    public static ObjectType GetObjectClicked(Camera camera, out SceneObject? clicked, bool showHit = false)
    {
        clicked = null;
        if (!CastClick(camera, out RaycastHit hit))
        {
            return ObjectType.Other;
        }

        if (showHit)
        {
            MarkHit(hit.Point);
        }

        // Layers are tested before tags, so an object on the entrance layer counts as an entrance
        // whatever its tag.
        ObjectType? type = hit.Object switch
        {
            { Layer: Layers.Entrance } => ObjectType.Entrance,
            { Layer: Layers.DisplayCase } => ObjectType.DisplayCase,
            { Tag: Tags.WallSideBack or Tags.WallSideFront } => ObjectType.Wall,
            _ => HelperFunctions.ObjectTypeOfTag(hit.Object.Tag),
        };
        clicked = type is null ? null : hit.Object;
        return type ?? ObjectType.Other;
    }

    /// <summary>
    /// Unlike the hover cast, which ends at RayLength, this one has no distance limit.
    /// </summary>
    private static bool CastClick(Camera camera, out RaycastHit hit) =>
        CastVisible(PointerRay(camera), out hit, float.PositiveInfinity, LayerMask.DefaultRaycast);

    // Hover tools ask every frame, so no iterators are made here.
    private static Wall? WallWithSide(StructureController structure, SceneObject side, bool isFront)
    {
        for (int i = 0; i < structure.WallList.Count + structure.Doors.Count; i++)
        {
            // One index runs through the walls, then the doors: with 5 walls, i = 4 gives -1,
            // still a wall, and i = 5 gives door 0.
            int door = i - structure.WallList.Count;
            Wall? wall = door < 0 ? structure.WallList[i] : structure.Doors[door].TopPart;
            if (wall is not null && (isFront ? wall.Front : wall.Back) == side)
            {
                return wall;
            }
        }

        return null;
    }

    private static void MarkHit(Vector3 point) => new SceneObject("Hit")
    {
        LocalPosition = point,
        LocalScale = new Vector3(0.1f),
        Components = { new MeshRenderer { Mesh = Primitives.Sphere, SharedMaterial = new Material(Shader.Unlit) } },
    }.Spawn();
}
