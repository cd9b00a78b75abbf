/*
 * Builds the story tour's player and the template of its stops, and connects the two. Wire makes
 * the menu button first, then the player that the button toggles, and gives the player its
 * template before adding it to the scene's controllers. Marker assembles the stop: its root
 * carries the logic and the collider, while the footing, the badge and the text placard hang below
 * it. The point keeps references to the pictures shown in those canvases, so what it changes
 * appears there.
 */
namespace Vistoran.Composition;

/// <summary>The tour's button, and the marker of a stop: footprints on the floor, a number in a ring, and a text panel.</summary>
internal static class VrTourComposition
{
    /// <summary>
    /// The dark disc, the faint track and the progress ring share this size, so that they coincide.
    /// At the sign's scale it comes to 120 × 0.004 = 0.48 units.
    /// </summary>
    private const float BadgeSize = 120f;

    public static VRStoryTellingPlayer Wire(ExhibitionScene scene, AudioPlayer audio)
    {
        Button button = VrMenuComposition.MenuItem("Story", "Open Story", Icons.Tour);
        // The icon and the label are looked up by name in the button that MenuItem has built, so
        // the names must match on both sides.
        var player = new VRStoryTellingPlayer
        {
            AudioPlayer = audio,
            StoryTrailController = scene.Controllers.Add(Trails.Controller()),
            StoryButton = button,
            StoryOpenIcon = Icons.Close,
            StoryClosedIcon = Icons.Tour,
            ToggleStoryImage = button.Child<Picture>("Icon"),
            ToggleStoryText = button.Child<Label>("Text"),
        };
        (button.IsActive, button.Color, button.OnClick) = (false, Palette.Accent, player.ToggleVRStoryPointsVisibility);
        // This has to follow the initializer, since the template's point takes both the player and
        // its trail controller.
        player.MarkerTemplate = Marker(player);
        return scene.Controllers.Add(player);
    }

    private static SceneObject Marker(VRStoryTellingPlayer player)
    {
        var marker = new SceneObject("VRStoryPoint") { Layer = Layers.StoryPoint };
        // The bare marker is enough for TextPanel, which only needs it as the placard's stand; the
        // children are added further down.
        var point = new VRStoryPoint
        {
            StoryTellingPlayer = player,
            StoryTrailController = player.StoryTrailController,
            StoryPointPopupView = TextPanel(marker),
            ProgressBar = new Picture("Progress", Icons.Ring, BadgeSize) { FillAmount = 0f, Ink = Color.FromRgb(0xFF7A45) },
            Feets = new Picture("Feets", Icons.Footprints, 84f) { Opacity = 0.5f },
            LoadingTime = 4f,
        };

        // As high as the badge, since from across a room the disc on the floor is a thin line.
        var target = new BoxCollider { IsTrigger = true, Center = Vector3.Up * 0.5f, Size = new Vector3(0.9f, 1f, 0.9f) };
        marker.Components.Add([point, point.StoryPointPopupView, target]);
        marker.Children.Add([Footing(point.Feets), Badge(point.ProgressBar), point.StoryPointPopupView.InfoContainer]);
        return marker;
    }

    /// <summary>
    /// The canvas is turned a quarter about X to lie flat. Its disc measures 140 × 0.0065 = 0.91
    /// units, about the 0.9 that the collider is wide.
    /// </summary>
    private static SceneObject Footing(Picture feet) => new WorldCanvas("Footing")
    {
        IgnoresPointer = true,
        Ink = Palette.LightInk,
        Object = { LocalRotation = Quaternion.Euler(90f, 0f, 0f), LocalScale = new Vector3(0.0065f) },
        Children = { Disc(140f, Palette.Accent with { A = 0.85f }, feet) },
    };

    /// <summary>
    /// With the sign centred at 0.68, its disc reaches up to 0.68 + 0.24 = 0.92, just under the
    /// collider's top at 1.
    /// </summary>
    private static SceneObject Badge(Picture progress) => new("Badge")
    {
        LocalPosition = Vector3.Up * 0.68f,
        Components = { new FacingSign() },
        Children =
        {
            new WorldCanvas("Sign")
            {
                // The marker's collider is what the pointer should meet, not this canvas or the
                // one on the floor.
                IgnoresPointer = true,
                Ink = Palette.LightInk,
                Object = { LocalScale = new Vector3(0.004f) },
                Children =
                {
                    Disc(
                        BadgeSize,
                        VrPanels.Ground,
                        new Picture("Track", Icons.Ring, BadgeSize) { Opacity = 0.3f },
                        progress,
                        new Label("Order", style: new TextStyle(52f, FontWeight.SemiBold, 1f)) { Anchor = Anchor.Center }),
                },
            },
        },
    };

    private static Panel Disc(float size, Color color, params SceneObject[] children) =>
        new("Disc") { Width = size, Height = size, Radius = Radii.Pill, Color = color, Children = { children } };

    private static VRStoryPointPopupView TextPanel(SceneObject marker)
    {
        var view = new VRStoryPointPopupView
        {
            StoryPointPopup = VrPanels.Popup("StoryPointPopup", out Button close),
            CloseButton = close,
            InfoButton = new IconButton("Info", Icons.Info, Emphasis.Primary, VrPanels.ButtonSize),
        };
        // One placard holds both states of the text, the full pop-up and a folded sheet with only
        // the info button. The pop-up must already be set on the view, as its canvas is passed in
        // here.
        view.InfoContainer = VrPanels.Placard(
            "InfoContainer",
            new Placard { Distance = VrPanels.Distance, Stand = marker },
            view.StoryPointPopup.Object,
            VrPanels.Sheet("Folded", view.InfoButton));

        // On the left of the stop's view, since the labels of artifacts open on the right.
        view.InfoContainer.LocalPosition = new Vector3(-3.2f, 0f, 3f);
        return view;
    }
}
