/*
 * Creates the action, handle and transform controllers together with the widgets they drive. Each
 * button or toggle is made inside its controller's initializer, and the same instance is then
 * placed in the command bar, so controller and screen share one object. The numeric panel goes to
 * the inspector in the same way and is handed to the transform controller. Only after that do the
 * controllers join the scene, followed by the eye level indicator as an object of its own.
 */
namespace Vistoran.Composition;

/// <summary>The commands on the selection, the handle tools and the numeric panel.</summary>
internal static class CommandComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        var actions = new LevelDesignActionController
        {
            UndoButton = Command("Undo", Icons.Undo)
                .WithTooltip("Undo", "Takes back the last change of this step.", "Control + Z"),
            MultiSelectButton = Command("BoxSelect", Icons.BoxSelect).WithTooltip("Select several", "Then drag a box.", "B"),
            DuplicateButton = Command("Duplicate", Icons.Copy)
                .WithTooltip("Duplicate", "The copy stands where the original does. Move it aside to see both."),
            DeleteButton = Command("Delete", Icons.Trash).WithTooltip("Delete", shortcuts: "Delete"),
        };
        var handles = new LevelDesignHandleController
        {
            MoveHandle = new ToolToggle("Move", Icons.Move).WithTooltip("Move", "Drag an arrow, or a square between two.", "M"),
            RotationHandle = new ToolToggle("Rotate", Icons.Rotate).WithTooltip("Turn", "Drag a ring.", "T"),
            ScaleHandle = new ToolToggle("Scale", Icons.Scale).WithTooltip("Scale", "Hold Shift to stretch one way only.", "R"),
            TransformSpaceDropdown = new ChoiceField("Space", "Global", "Local") { Width = 104f, ShownOn = ScreenForm.Wide }
                .WithTooltip("Axes", "Whether the handles follow the world's axes or the object's.", "L"),
            EyeLevelIndicator = EyeLevelIndicator(),
        };
        // Has to follow the initializer, since it reads the caption of the dropdown created there.
        handles.UIManagerAsset = handles.TransformSpaceDropdown.Caption!;
        // Position, Rotation and Scale have identical insides: each holds "Input X", "Input Y" and
        // "Input Z". A lookup by those names has to start from the right section.
        GlassPanel numbers = EditorWidgets.InspectorPanel("TransformOptions", "Placement", new Column("Content")
        {
            Children =
            {
                new Column("Transformations")
                {
                    Gap = Spacing.Small,
                    Children = { Fields("Position"), Fields("Rotation"), Fields("Scale") },
                },
            },
        });

        // The order here is the order in the bar. The handle tools sit in a row of their own so
        // that the toggle group covers them and not the commands before them.
        scene.CommandBar.Children.Add(
        [
            actions.UndoButton,
            actions.MultiSelectButton,
            actions.DuplicateButton,
            actions.DeleteButton,
            Widgets.Separator(),
            new Row("Handles") { Gap = Spacing.Tiny, Components = { new ToggleGroup() }, Children = { Tools(handles) } },
        ]);
        scene.Inspector.Children.Add(numbers);
        // The controllers are added together, when their widgets are already in the bar and the
        // inspector.
        scene.Controllers.Components.Add([actions, handles, new LevelDesignTransformController { TransformOptions = numbers }]);
        scene.Add(handles.EyeLevelIndicator);
    }

    private static IconButton Command(string name, Icon icon) =>
        new(name, icon) { Radius = Radii.Control, SelectedColor = Palette.Accent };

    /// <summary>
    /// The dropdown for the axes shares the row with the three toggles, as it only matters to the
    /// handles.
    /// </summary>
    private static Element[] Tools(LevelDesignHandleController handles) =>
        [handles.MoveHandle, handles.RotationHandle, handles.ScaleHandle, handles.TransformSpaceDropdown];

    private static Column Fields(string name) => EditorWidgets.Section(name, new Row("Values")
    {
        Gap = 6f,
        Children = { Field('X', 0xE5484D), Field('Y', 0x46B95A), Field('Z', 0x3E7BFA) },
    });

    /// <summary>A field, underlined in the colour of its axis's handle.</summary>
    private static Panel Field(char axis, uint color) => new($"Input {axis}")
    {
        Grow = 1f,
        Children =
        {
            new TextField("Input Field", isCompact: true) { CharacterLimit = 12 },
            new Panel("Axis")
            {
                Anchor = Anchor.BottomEdge,
                Height = 2f,
                Margin = (Radii.Small, 0f),
                Color = Color.FromRgb(color),
                IgnoresPointer = true,
            },
        },
    };

    /// <summary>An eye on a short level line.</summary>
    private static SceneObject EyeLevelIndicator()
    {
        // A cylinder stands along y, so this quarter turn about x makes its round face look along
        // z, the thin direction of the line's box.
        var facing = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var shape = new MeshBuilder { Color = Palette.Accent };
        shape.AddBox(Vector3.Zero, new Vector3(0.36f, 0.012f, 0.002f));
        (float, float, Color)[] discs =
            [(0.2f, 0.12f, Palette.Accent), (0.15f, 0.085f, Color.White), (0.06f, 0.06f, Palette.Ink)];
        // The discs run from largest to smallest: accent rim, white of the eye, dark pupil. They
        // share a centre and a thickness, so the later ones are meant to cover the earlier, and
        // the order should be kept.
        foreach ((float width, float height, Color color) in discs)
        {
            Mesh disc = new MeshBuilder { Color = color }.AddCylinder(Vector3.Zero, 0.5f, 0.002f, segments: 20).Build();
            // Scaling comes first, while the disc still lies flat, so its z extent becomes the
            // height once it is turned. The first disc has radius 0.5 and so ends up 0.2 wide and
            // 0.12 high.
            shape.Append(disc, Matrix4x4.CreateScale(width, 1f, height) * facing);
        }

        // One mesh with vertex colours lets the line and all three discs do with a single
        // material.
        var material = new Material(Shader.Unlit) { UsesVertexColors = true, DrawsOverEverything = true };
        return new SceneObject("EyeLevelIndicator")
        {
            Layer = Layers.Handles,
            LocalPosition = Constants.NullVector,
            Components = { new MeshRenderer(shape.Build("Eye"), material), new ConstantScale { Scale = 0.2f }, new LooktAtCamera() },
        };
    }
}
