namespace Vistoran.Content;

/// <summary>
/// Looks after the body of a flat artifact, whose local scale is its size: its frame, shadow and loading indicator, and
/// what it overlaps.
/// </summary>
public sealed partial class CanvasUtilities : Component, ITriggerListener
{
    public const float PaintingZScale = 0.03f;

    // Below this size the loading indicator is made smaller to fit.
    private const float SmallCanvas = 0.3f;
    private const float LoaderMargin = 0.05f;

    public SceneObject CanvasBack = null!;
    public SceneObject CanvasImage = null!;

    /// <summary>The blank surface that carries the loading indicator while there is no picture.</summary>
    public SceneObject LoaderPlaceholder = null!;

    public SceneObject InvalidCanvas = null!;
    public bool CheckingForCollision;
    public bool HasValidPosition;
    public bool HasCanvas = true;

    /// <summary>What has come to touch the canvas while it was checking.</summary>
    [NotCopied]
    public List<SceneObject> Collisions { get; } = [];

    public float Width => Object.LocalScale.X;
    public float Height => Object.LocalScale.Y;

    private static ArtifactController Templates => ControllerPool.Instance.ArtifactController;

    public void ShowCanvas(bool show)
    {
        HasCanvas = show;
        CanvasShadow?.IsActive = show;
        CanvasBack.IsActive = show;
    }

    public void ShowLoader()
    {
        HideLoader();
        CanvasImage.IsActive = false;
        LoaderPlaceholder.IsActive = true;
        SceneObject loader = Templates.LoaderTemplate.Copy();
        if (Math.Min(Width, Height) is < SmallCanvas and var side)
        {
            loader.LocalScale = new Vector3(side - LoaderMargin, side - LoaderMargin, 0f);
        }

        loader.Rotation = Object.Rotation;
        loader.SetParent(LoaderPlaceholder);
        loader.LocalPosition = Vector3.Zero;
    }

    public void HideLoader()
    {
        LoaderPlaceholder.DestroyChildren();
        LoaderPlaceholder.IsActive = false;
        CanvasImage.IsActive = true;
    }

    public void SetValid(bool valid)
    {
        InvalidCanvas.IsActive = !valid;
        HasValidPosition = valid;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CheckingForCollision && !Collisions.Contains(other.Object))
        {
            Collisions.Add(other.Object);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (CheckingForCollision)
        {
            Collisions.Remove(other.Object);
        }
    }

    // The scale handle stretches all three axes, but a canvas stays thin.
    protected override void Update()
    {
        if (Object.LocalScale.Z != PaintingZScale)
        {
            Object.LocalScale = Object.LocalScale with { Z = PaintingZScale };
        }
    }
}
