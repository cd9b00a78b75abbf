namespace Vistoran.Content;

/// <summary>
/// Outlines the box colliders of an object that is pointed out and of a selected one, while its camera is in use.
/// </summary>
public sealed class BoundBoxRenderer : Component
{
    private const float LineWidth = 0.012f;

    // One stroke over all twelve edges. Bit 0 of a corner is +x, bit 1 is +y and bit 2 is +z.
    private static readonly int[] Stroke = [0, 1, 5, 4, 0, 2, 3, 1, 3, 7, 5, 7, 6, 4, 6, 2];

    public Material LineMaterial = null!;

    /// <summary>Shows through whatever stands in front.</summary>
    public Material OverlineMaterial = null!;

    public SceneObject? BoundsToDraw;

    private bool _isOverline;
    private SceneObject? _selected;
    private LineRenderer? _boundsLine;
    private LineRenderer? _selectedLine;

    public void SetBounds(SceneObject? artifact, bool overline) => (BoundsToDraw, _isOverline) = (artifact, overline);

    public void SetSelected(SceneObject? selected) => _selected = selected;

    protected override void LateUpdate()
    {
        DrawBounds(BoundsToDraw, ref _boundsLine);
        _isOverline |= _selected is { IsAlive: true };
        DrawBounds(_selected, ref _selectedLine);
    }

    private void DrawBounds(SceneObject? target, ref LineRenderer? line)
    {
        if (target is not { IsActiveInScene: true } || target.Get<BoxCollider>() is not { } box)
        {
            line?.IsEnabled = false;
            return;
        }

        line ??= Object.Add(new LineRenderer { Width = LineWidth, Positions = new Vector3[Stroke.Length] });
        line.IsEnabled = true;
        Material material = _isOverline ? OverlineMaterial : LineMaterial;
        if (line.SharedMaterial != material)
        {
            line.SharedMaterial = material;
        }

        for (int i = 0; i < Stroke.Length; i++)
        {
            Vector3 side = new Vector3(Stroke[i] & 1, Stroke[i] >> 1 & 1, Stroke[i] >> 2) - new Vector3(0.5f);
            line.SetPosition(i, target.ToWorldPoint(box.Center + box.Size * side));
        }
    }
}
