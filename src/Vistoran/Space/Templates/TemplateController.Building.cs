/*
 * Turns the spawned room of a bundle into the active template, going by the names of its objects.
 * ConstructTemplate leads: it clears what stood before, collects the levels, fits each with
 * layers, tags, colliders, doors and tintable parts, then applies the entrance, sky and platform.
 * Only after that does it publish the template and tell the listeners, so an exception up to then
 * leaves no active template and Deliver destroys the room. Tintable parts go into
 * TemplateComponents, where tints from an imported document may already wait.
 */
using System.Text.RegularExpressions;
using Vistoran.Platform.Media;

namespace Vistoran.Space;

// What the names in a template mean; docs/templates.md tells the same to its author.
public sealed partial class TemplateController
{
    /// <summary>
    /// Takes a single digit and is not anchored: "level12" counts as level 1, and "old level2" as
    /// level 2. Names are lowercased before the match.
    /// </summary>
    public const string LEVEL_REGEX = @"level(\d)";

    public void ConstructTemplate(Template template)
    {
        // The download has set LoadingTemplate to false by now, so with no template active Clear
        // leaves the imported tints in place for UpsertComponent to find.
        Clear();
        SceneObject root = template.RootObject;
        TextureUtils.UpdateEmissiveMaterials(root);
        Dictionary<int, SceneObject> levels = CollectLevels(root);
        foreach ((int number, SceneObject level) in levels)
        {
            ConstructTemplateLevel(level, number);
        }

        AddTemplateArtifacts(root);
        ApplySurroundings(root);
        // Levels and ActiveTemplate must be set before the event: the level selector reads the
        // count and calls ShowLevel, which returns at once without an active template.
        template.Levels = levels;
        ActiveTemplate = template;
        Pool.StructureController.EnableCeilingColliders(Pool.CameraController.IsFirstPerson);
        OnTemplateLoaded?.Invoke(template);
        template.ShowOutline(1);
        // Joins a bake that is still waiting, such as one that ShowLevel or ChangePlatform has
        // just asked for.
        Pool.TerrainController.BakeMesh();
    }

    /// <summary>
    /// Each group is optional and skipped when missing. The index must be the level's key in
    /// Template.Levels, since InteractiveLevel hands it to ShowOutline.
    /// </summary>
    public void ConstructTemplateLevel(SceneObject level, int index)
    {
        ConstructSurfaces(level.Find("Walls"), Layers.Wall, Tags.Wall);
        AddMeshColliders(level.Find("Floor"));
        ConstructSurfaces(level.Find("Floor"), Layers.Floor, Tags.Floor);
        ConstructSurfaces(level.Find("Ceiling"), Layers.Ceiling, Tags.Ceiling);
        AddDoors(level.Find("InteractiveObjects"));
        if (level.Find("Outline") is { } outline)
        {
            ChildrenOf(outline).ForEach(child => LayerTagUtils.SetLayerRecursively(child, Layers.ExhibitionOutline));
            // Stays on until ShowOutline, called once all levels are built, leaves only that of
            // level 1.
            outline.IsActive = true;
        }

        if (level.Find("Bounds") is { } bounds)
        {
            // The box only reports who enters and leaves, so it must stop neither visitors nor
            // rays. Template.GetBounds reads the same box to place artifacts and visitors in a
            // level.
            BoxCollider volume = bounds.Require<BoxCollider>();
            (volume.IsTrigger, volume.StopsRays) = (true, false);
            LayerTagUtils.SetLayerRecursively(bounds, Layers.IgnoreRaycast);
            bounds.Add(new InteractiveLevel()).Initialize(index);
        }
    }

    /// <summary>Lets the visitor step up to the pictures that came with the building.</summary>
    public void AddTemplateArtifacts(SceneObject rootObject)
    {
        foreach (SceneObject image in ChildrenOf(rootObject.Find("Artifacts/Images")))
        {
            Mark(image, Layers.Canvas, Tags.Painting);
            image.Add(new ArtifactInfo { Type = ArtifactType.Image });
        }
    }

    public void ImportCustomizableComponents(SceneObject root) => ChildrenOf(root.Find("Customizable")).ForEach(UpsertComponent);

    /// <summary>
    /// Names are the keys across all levels, so each part needs its own: a second part of the same
    /// name would take over the first one's entry. Objects without a renderer have no colour to
    /// tint and are passed over.
    /// </summary>
    public void UpsertComponent(SceneObject component)
    {
        if (component.Get<Renderer>() is not { } renderer)
        {
            return;
        }

        // With materials of its own, or its tint would run into all that its author gave the same one.
        _ = renderer.Materials;
        if (TemplateComponents.Find(part => part.Id == component.Name) is { } imported)
        {
            // Records the part's own colour before the waiting tint covers it.
            imported.Attach(component);
        }
        else
        {
            TemplateComponents.Add(new TemplateComponent(component));
        }
    }

    [GeneratedRegex(LEVEL_REGEX)]
    private static partial Regex LevelName();

    /// <summary>
    /// Levels 1 and 2 pass. Levels 1 and 3 fail, as 3 exceeds the count of 2, and so does a level
    /// 0.
    /// </summary>
    private static Dictionary<int, SceneObject> CollectLevels(SceneObject root)
    {
        Dictionary<int, SceneObject> levels = [];
        foreach (SceneObject child in ChildrenOf(root))
        {
            if (LevelName().Match(child.Name.ToLowerInvariant()) is { Success: true } match
                && !levels.TryAdd((int)char.GetNumericValue(match.Groups[1].Value[0]), child))
            {
                throw new InvalidDataException($"The template has more than one level {match.Groups[1].Value}.");
            }
        }

        // The selector counts the levels, so a level beyond the count would never be shown.
        if (levels.Keys.Any(number => number < 1 || number > levels.Count))
        {
            throw new InvalidDataException("The template's levels are not numbered from 1 without gaps.");
        }

        // Without any named level the whole room is level 1, so its walls, floor and other groups
        // are looked up directly under the root.
        return levels.Count > 0 ? levels : new() { [1] = root };
    }

    /// <summary>
    /// A missing parent gives an empty list, which lets callers loop over optional groups without a
    /// check.
    /// </summary>
    private static List<SceneObject> ChildrenOf(SceneObject? parent) => parent?.GetAllChildren() ?? [];

    private static void Mark(SceneObject part, int layer, string tag)
    {
        LayerTagUtils.SetLayerRecursively(part, layer);
        LayerTagUtils.SetTagsRecursively(part, tag);
    }

    /// <summary>
    /// Hidden parts are included, and a part that has a collider of any kind keeps it.
    /// </summary>
    private static void AddMeshColliders(SceneObject? root)
    {
        foreach (MeshRenderer part in root?.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? [])
        {
            if (!part.Object.HasComponent<Collider>())
            {
                part.Object.Add(new MeshCollider { Mesh = part.Mesh });
            }
        }
    }

    private void ConstructSurfaces(SceneObject? group, int layer, string tag)
    {
        if (group is not null)
        {
            ChildrenOf(group).ForEach(child => Mark(child, layer, tag));
            ImportCustomizableComponents(group);
        }
    }

    private static void AddDoors(SceneObject? groups)
    {
        Equip("Doors", door =>
            door.Get<GltfExtras>()?.IsSet("automatic") == true ? new InteractiveAutoDoor() : new InteractiveDoor());
        Equip("SlidingDoors", door => Animated(door, new InteractiveSlidingDoor()));
        Equip("DoubleDoors", door => Animated(door, new InteractiveDoubleDoors()));
        Equip("ElevatorDoors", door => Animated(door, new InteractiveElevatorDoor()));

        void Equip(string group, Func<SceneObject, Component> behaviourOf)
        {
            foreach (SceneObject door in ChildrenOf(groups?.Find(group)))
            {
                // The way through must be there before the door opens.
                door.Add(new NavigationExclusion());
                // The argument is evaluated before the call, so an Animator that behaviourOf adds
                // is on the door ahead of the behaviour.
                door.Add(behaviourOf(door));
            }
        }

        static Component Animated(SceneObject door, Component behaviour)
        {
            // Falls back to an empty Animator when no animation library is found, so the door has
            // one in either case.
            door.Add(door.GetInParents<AnimationLibrary>()?.AnimatorFor(door) ?? new Animator());
            return behaviour;
        }
    }

    private static void ApplySurroundings(SceneObject root)
    {
        if (root.Find("Start") is { } start)
        {
            (SceneNavigationController navigation, SceneObject marker) =
                (Pool.SceneNavigationController, Pool.StructureController.EntranceIndicator);
            marker.Position = navigation.StartingPosition = start.Position;
            marker.Rotation = navigation.StartingRotation = start.Rotation;
        }

        if (root.Find("Skybox") is { } sky)
        {
            // A sky object without a renderer passes null, which brings up the default sky.
            Pool.TerrainController.ChangeSkybox(sky.Get<Renderer>()?.SharedMaterial);
            // GetTemplateBounds leaves this layer out; otherwise the sky would swell the box
            // around the building.
            LayerTagUtils.SetLayerRecursively(sky, Layers.Skybox);
        }

        if (root.Find("Platform") is { } platform)
        {
            // A bundle carries no layers or tags, and clicks know the ground by them.
            foreach (SceneObject ground in ChildrenOf(platform).Where(child => child.Name is "Ground" or "Grid"))
            {
                AddMeshColliders(ground);
                Mark(ground, Layers.Ground, Tags.Ground);
            }

            // Destroys the former platform, moves this one to the origin and looks up its "Ground"
            // and "Grid" by name.
            Pool.TerrainController.ChangePlatform(platform);
        }
    }
}
