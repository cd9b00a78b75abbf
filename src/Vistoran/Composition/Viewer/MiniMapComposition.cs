/*
 * Sets up a camera high above the visitor that draws into a texture, and a picture in the preview
 * layout that shows this texture. A button in the corner row opens and closes the map, while an
 * arrow attached to the player marks the visitor. Wire needs the player, the main controller and
 * the GUI controller in the pool, so the shell and the cameras have to be wired before it.
 */
namespace Vistoran.Composition;

/// <summary>The camera that looks down on the visitor, and the map that shows its picture.</summary>
internal static class MiniMapComposition
{
    /// <summary>
    /// Half the width of the square view, so the map spans 28 units, or nearly 14 of its 384 pixels
    /// for each unit.
    /// </summary>
    private const float HalfExtent = 14f;
    private const float CameraHeight = 60f;

    public static void Wire(ExhibitionScene scene)
    {
        var picture = new RenderTexture(384, 384);
        SceneObject player = scene.Pool.CameraController.FirstPersonView;
        // As a child of the player, the arrow moves and turns with the visitor.
        player.Children.Add(VisitorMark());
        scene.Pool.CameraController.TopView = TopView(scene, player, picture);

        var images = new SwapImages
        {
            CurrentImage = new Picture("Map", Icons.Map, 22f),
            SecondaryImage = new Picture("Close", Icons.Close, 22f) { IsActive = false },
        };
        var state = new MiniMapState
        {
            ButtonImages = images,
            ButtonAnimator = new Tween { ClosedOpacity = 1f, ClosedRotation = -360f },
        };
        var map = new Picture("MiniMap")
        {
            Texture = picture,
            Anchor = Anchor.TopRight,
            Margin = new Edges(Top: Spacing.Large + Spacing.Control + Spacing.Small, Right: Spacing.Large),
            Radius = Radii.Card,
            BorderWidth = 3f,
            BorderColor = Palette.Glass,
            Adapt = static (element, form) => element.Width = element.Height = form == ScreenForm.Desktop ? 240f : 168f,
            Components = { new Tween { ClosedScale = 0.9f }, state, new MiniMapListener() },
        };
        // One click runs both handlers in this order: the map's state toggles, then the icons
        // change places.
        var button = new IconButton("MapButton", Icons.Map, Emphasis.Glass)
        {
            OnClick = (Action)state.Toggle + images.Swap,
            Components = { images, state.ButtonAnimator },
            Children = { images.CurrentImage, images.SecondaryImage },
        };
        // The button's own picture goes, since the two pictures that swap take its place.
        button.Picture.Object.Destroy();
        scene.CornerButtons.Children.Add(button);
        scene.Pool.MainController.PreviewLayout.Children.Add(map);
        (scene.Pool.GuiController.MiniMap, scene.Pool.GuiController.MapUi) = (map, state);
    }

    private static Camera TopView(ExhibitionScene scene, SceneObject player, RenderTexture picture)
    {
        // The far clip is twice the height: from 60 up, the view reaches 60 below the level that
        // the height is measured from.
        var camera = new Camera
        {
            IsOrthographic = true,
            OrthographicSize = HalfExtent,
            FarClip = CameraHeight * 2f,
            Target = picture,
            RedrawInterval = 1f / 20f,
            Background = CameraBackground.Color,
            BackgroundColor = Palette.Paper,
            CullingMask = LayerMask.All.Without(
                Layers.Ceiling, Layers.Handles, Layers.Skybox, Layers.ShowOnlyInConstruction, Layers.Interface),
        };
        // Only X and Z are followed, so the visitor's own height does not move the camera through
        // this component. Nothing here turns it with the visitor either: the arrow turns on a map
        // that keeps its direction.
        scene.Add(new SceneObject("TopView")
        {
            LocalPosition = Vector3.Up * CameraHeight,
            LocalRotation = Quaternion.Euler(90f, 0f, 0f),
            Components =
            {
                camera,
                new FollowObjectPosition { Target = player, FollowPositionX = true, FollowPositionZ = true },
                new MiniMapStorey { Player = player },
            },
        });
        return camera;
    }

    /// <summary>An arrowhead with a light rim, to show on any floor.</summary>
    private static SceneObject VisitorMark()
    {
        var mesh = new MeshBuilder();
        foreach ((float size, Color color) in new[] { (1.5f, Color.White), (1f, Palette.Accent) })
        {
            mesh.Color = color;
            // The smaller arrowhead lies higher: size 1.5 is lifted by 0.5 and size 1 by 1. It is
            // also added second, so the white one is left as a rim around it.
            Vector3 lift = Vector3.Up * (2f - size);
            Vector3 tip = lift + Vector3.Forward * size, notch = lift - Vector3.Forward * size * 0.3f;
            // The two halves share the edge from tip to notch. Their corners run in the same
            // direction, so both face the same side; keep that order when changing the shape.
            mesh.AddTriangle(tip, lift + new Vector3(0.75f, 0f, -0.7f) * size, notch);
            mesh.AddTriangle(tip, notch, lift + new Vector3(-0.75f, 0f, -0.7f) * size);
        }

        var material = new Material(Shader.Unlit) { UsesVertexColors = true, DrawsOverEverything = true };
        return new SceneObject("Indicator")
        {
            Layer = Layers.Indicator,
            Components = { new MeshRenderer(mesh.Build(), material) },
        };
    }
}
