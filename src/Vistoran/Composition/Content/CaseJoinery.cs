namespace Vistoran.Composition;

/// <summary>
/// Puts one display case together from boards and panes. Glass has no collider, so that what stands behind it can be
/// clicked; all colliders start switched off, since a case that is being placed must not catch its own pointer ray.
/// </summary>
internal sealed class CaseJoinery(string name, Material paint, Material glass, Sprite shadow, Material shadows)
{
    private const float Bevel = 0.004f;

    private readonly MeshBuilder _solids = new();
    private readonly MeshBuilder _panes = new();
    private readonly SceneObject _case = new(name) { Tag = Tags.DisplayCase, Layer = Layers.DisplayCase };

    // What a click on the case hits, and so the parent of all that lights up under the pointer.
    private readonly SceneObject _boundBox = new("BoundBox") { Tag = Tags.DisplayCase, Layer = Layers.DisplayCase };

    /// <summary>A box of the given width and depth between two heights.</summary>
    public static Bounds Block(float width, float depth, float bottom, float top, float x = 0f, float z = 0f) =>
        new(new Vector3(x - width / 2f, bottom, z - depth / 2f), new Vector3(x + width / 2f, top, z + depth / 2f));

    /// <param name="color">The colour at its top.</param>
    /// <param name="footShade">How bright its foot is beside that. Nothing casts shadows, so they are painted on.</param>
    public CaseJoinery Board(Bounds box, Color color, float footShade = 1f)
    {
        float thickness = Math.Min(box.Size.X, Math.Min(box.Size.Y, box.Size.Z));
        Mesh board = new MeshBuilder().AddBevelledBox(box.Center, box.Size, Math.Min(Bevel, thickness / 4f)).Build();
        board.Colors = Array.ConvertAll(board.Positions, point =>
        {
            float shade = point.Y < box.Center.Y ? footShade : 1f;
            return new Color(color.R * shade, color.G * shade, color.B * shade);
        });
        _solids.Append(board, Matrix4x4.Identity);
        return this;
    }

    /// <summary>A board that stops visitors and rays.</summary>
    public CaseJoinery Solid(Bounds box, Color color, float footShade = 1f)
    {
        _boundBox.Add(new BoxCollider { Center = box.Center, Size = box.Size, IsEnabled = false });
        return Board(box, color, footShade);
    }

    /// <summary>A solid board that exhibits can be put on or hung on.</summary>
    public CaseJoinery Display(Bounds box, Color color, float footShade = 1f)
    {
        // Placement measures it as it does a wall: a unit cube whose length lies along z. It stands proud to be hit first.
        _case.Children.Add(new SceneObject("WallDisplay")
        {
            Tag = Tags.WallDisplay,
            Layer = Layers.WallDisplay,
            LocalPosition = box.Center,
            LocalRotation = Quaternion.Euler(0f, 90f, 0f),
            LocalScale = new Vector3(box.Size.Z, box.Size.Y, box.Size.X) + new Vector3(0.001f),
            Components = { new BoxCollider { IsEnabled = false } },
        });
        return Solid(box, color, footShade);
    }

    /// <summary>Four upright panes and a lid, with a bar along each joint.</summary>
    public CaseJoinery Hood(Bounds box, float bar, Color barColor)
    {
        (Vector3 min, Vector3 max) = (box.Min, box.Max);
        Vector3[] foot = [min, min with { X = max.X }, max with { Y = min.Y }, min with { Z = max.Z }];
        Vector3[] top = Array.ConvertAll(foot, corner => corner with { Y = max.Y });
        _panes.AddQuad(top[0], top[3], top[2], top[1]);
        _solids.Color = barColor;
        for (int i = 0; i < foot.Length; i++)
        {
            int next = (i + 1) % foot.Length;
            _panes.AddQuad(foot[i], top[i], top[next], foot[next]);
            AddBar(foot[i], top[i]);
            AddBar(top[i], top[next]);
            AddBar(foot[i], foot[next]);
        }

        return this;

        void AddBar(Vector3 from, Vector3 to) => _solids.AddBox((from + to) / 2f, Vector3.Abs(to - from) + new Vector3(bar));
    }

    /// <summary>Keeps visitors out of a space, such as the top of a base that is low enough to step on.</summary>
    public CaseJoinery Obstructing(Bounds box)
    {
        _case.Children.Add(new SceneObject("Obstacle")
        {
            Components = { new NavigationObstacle { Center = box.Center, Size = box.Size } },
        });
        return this;
    }

    /// <summary>The soft shadow on the floor around a footprint.</summary>
    public CaseJoinery StandingOn(float width, float depth) =>
        AddShadow(Vector3.Up * 0.02f, Quaternion.Euler(90f, 0f, 0f), new Vector2(width, depth));

    /// <summary>The soft shadow on the wall behind a case of this size.</summary>
    public CaseJoinery HangingOn(float width, float height) =>
        AddShadow(new Vector3(0f, height / 2f - 0.04f, -0.005f), Quaternion.Identity, new Vector2(width - 0.06f, height));

    public SceneObject Finish()
    {
        AddPiece("Body", new MeshRenderer(_solids.Build(name), paint));
        if (_panes.VertexCount > 0)
        {
            AddPiece("Glass", new MeshRenderer(_panes.Build("Glass"), glass));
        }

        _case.Children.Add(_boundBox);
        return _case;
    }

    private void AddPiece(string pieceName, Renderer renderer) =>
        _boundBox.Children.Add(new SceneObject(pieceName)
        {
            Tag = Tags.DisplayCase,
            Layer = Layers.DisplayCase,
            Components = { renderer },
        });

    private CaseJoinery AddShadow(Vector3 position, Quaternion rotation, Vector2 size)
    {
        // The sprite's border is two margins wide, and there is a margin on either side.
        var renderer = new SpriteRenderer
        {
            Sprite = shadow,
            Size = size + new Vector2(shadow.Border / shadow.PixelsPerUnit),
            SharedMaterial = shadows,
        };
        _case.Children.Add(new SceneObject("Shadow")
        {
            Layer = Layers.Decor,
            LocalPosition = position,
            LocalRotation = rotation,
            Components = { renderer },
        });
        return this;
    }
}
