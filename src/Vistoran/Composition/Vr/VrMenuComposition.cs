/*
 * Builds the interface that accompanies a visitor in a headset: a menu above eye level, a download
 * count below it and a cover while the exhibition opens. All three hang under one object that is
 * anchored to the visitor's shoulders. Wire also hands the loader its cover and status label, and
 * gives the existing loader view a new text and screen. The shared scene, including its cameras
 * and loader view, has to be complete before this runs.
 */
namespace Vistoran.Composition;

/// <summary>What goes along with the visitor: the menu at the top of the view, and the signs of loading.</summary>
internal static class VrMenuComposition
{
    // Behind the pop-ups, which win where they overlap.
    private const float Distance = VrPanels.Distance + 0.3f;

    public static void Wire(ExhibitionScene scene, VRStoryTellingPlayer tour, ExhibitionLoader loader)
    {
        CameraController cameras = scene.Pool.CameraController;
        // The shoulders hang on the player and not on the head, but they know the head so that
        // they can take account of it.
        var shoulders = new SceneObject("Shoulders") { Components = { new Shoulders { Head = cameras.FirstPersonCamera } } };
        cameras.FirstPersonView.Children.Add(shoulders);
        // Has to be set before the interface object is built, which takes the cover from the
        // loader as a child.
        loader.LoadingOvelay = Cover(loader);
        scene.Add(new SceneObject("VrInterface")
        {
            Components = { new AnchorVRUI { Player = shoulders } },
            Children = { Menu(tour, loader), Countdown(scene), loader.LoadingOvelay },
        });
    }

    /// <summary>
    /// The width is fixed, so items line up whatever their text, which is held to one line.
    /// </summary>
    public static Button MenuItem(string name, string text, Icon icon) => new(name)
    {
        Flow = Flow.Column,
        Justify = Align.Center,
        ItemAlign = Align.Center,
        Gap = 2f,
        Width = 136f,
        Height = VrPanels.ButtonSize + 4f,
        Radius = Radii.Control,
        Children = { new Picture("Icon", icon), new Label("Text", text, VrPanels.Strong) { MaxLines = 1 } },
    };

    /// <summary>
    /// The tour's StoryButton has to exist by now, as it goes straight into the bar between the two
    /// buttons made here.
    /// </summary>
    private static SceneObject Menu(VRStoryTellingPlayer tour, ExhibitionLoader loader)
    {
        Button back = MenuItem("Back", "Back", Icons.Back), normal = MenuItem("NormalView", "Normal view", Icons.Eye);
        (back.OnClick, normal.OnClick) = (back.Object.Add(new BackButtonView()).Back, loader.ChangeToNormalView);
        var bar = new Toolbar("Bar") { Children = { back, tour.StoryButton, normal } };
        return Floating("Menu", elevation: 30.5f, size: 0.9f, bar);
    }

    private static SceneObject Countdown(ExhibitionScene scene)
    {
        // Require relies on LoadingComposition.Wire, which added this view with the shared scene.
        // The view itself stays and only its text and screen are replaced, so the count appears on
        // a sheet in space.
        ExhibitionLoaderView view = scene.Controllers.Require<ExhibitionLoaderView>();

        // Being flown around a building, with no say in where to look, makes people sick.
        view.CirclesBuilding = false;
        view.LoadingText = new Label("Text", style: VrPanels.Strong) { MaxLines = 1 };
        view.LoadingScreen = Floating("Countdown", elevation: -22f, size: 1f, new Row("Pill")
        {
            IgnoresPointer = true,
            Padding = (Spacing.Large, 10f),
            Gap = 10f,
            Radius = Radii.Pill,
            Color = Palette.Glass,
            Children = { new Spinner("Spinner", 22f), view.LoadingText },
        });
        // Starts hidden, like the flat loading screen it replaces.
        view.LoadingScreen.IsActive = false;
        return view.LoadingScreen;
    }

    private static SceneObject Cover(ExhibitionLoader loader)
    {
        // The visitor sees the box from inside, hence both sides are drawn. It covers the scene,
        // yet its queue lies one step before the other blended materials, so the lettering can be
        // drawn on top.
        var dusk = new Material(Shader.Unlit)
        {
            Color = Color.FromRgb(0x2B2826),
            Transparency = Transparency.Blended,
            IsDoubleSided = true,
            DrawsOverEverything = true,
            RenderQueue = Material.BlendedQueue - 1,
        };
        var room = new SceneObject("Room")
        {
            Layer = Layers.Interface,
            LocalScale = new Vector3(8f),
            Components = { new MeshRenderer(Primitives.Cube, dusk) },
        };
        var title = new Column("Title")
        {
            ItemAlign = Align.Center,
            Gap = Spacing.Small,
            Children =
            {
                new Label("Name", "Vistoran", new TextStyle(44f, FontWeight.SemiBold, 1.15f, -0.028f)),
                (loader.LoadingStatus = new Label("Status", "Opening the exhibition", VrPanels.Strong)),
                new Label("Hint", "Rest your gaze on the floor to walk,\nand on a work to read about it.", VrPanels.Body)
                {
                    Alignment = TextAlignment.Center,
                    Opacity = Palette.Muted,
                    Margin = new Edges(Top: 56f),
                },
            },
        };
        return new SceneObject("LoadingOverlay") { Children = { room, Floating("Sign", elevation: 1.5f, size: 1f, title) } };
    }

    /// <summary>An upright sheet ahead of the visitor, so many degrees above the horizon.</summary>
    private static SceneObject Floating(string name, float elevation, float size, SceneObject content)
    {
        SceneObject sheet = VrPanels.Sheet(name, content);
        // The angle is measured from eye height. At 30.5 degrees the tangent is about 0.59, so the
        // menu rises by 0.59 times the distance; at -22 degrees the countdown sinks by 0.40 times
        // the distance.
        float rise = MathF.Tan(elevation * Scalar.DegreesToRadians) * Distance;
        sheet.LocalPosition = new Vector3(0f, CameraController.CAMERA_HEIGHT + rise, Distance);
        // Scaling with the distance keeps the apparent size the same when Distance changes. The
        // size then adjusts it: 0.9 makes the menu a tenth smaller. The sheet's own scale is
        // multiplied, not replaced.
        sheet.LocalScale *= Distance * size;
        return sheet;
    }
}
