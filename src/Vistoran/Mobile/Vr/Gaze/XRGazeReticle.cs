/*
 * Draws a gaze ring and, over it, a fill ring that empties while the visitor looks at something
 * clickable. Wake builds both meshes and sets the idle state, then Update eases the diameters
 * towards the target angles in each frame. The hover and click methods change those angles and
 * start or stop the routines that animate colour and fill. Both rings take their size from the
 * same two diameters.
 */
namespace Vistoran.Mobile;

/// <summary>The dot in the middle of the view. Over something clickable it opens into a ring that shows the time left.</summary>
public sealed class XRGazeReticle : Component
{
    /// <summary>Shows the fill ring.</summary>
    public RingRenderer ChildRenderer = null!;

    /// <summary>Degrees added to both edges while hovering.</summary>
    public float GrowthAngle = 1.5f;

    public float GrowthSpeed = 8f;
    public float MinInnerAngle;
    public float MinOuterAngle = 0.5f;
    public float Distance = 2f;
    public float ClickFeedbackDuration = 1f;
    public int ReticleSegments = 20;
    public Color DefaultColor = Color.White;
    public Gradient GazeGradient;
    public Gradient PostGradient;

    /// <summary>The ring's colour while hovering.</summary>
    public Color BackgroundColor = Color.White;

    private RingRenderer _meshRenderer = null!;
    private Material _reticleMaterial = null!;
    private Material _childMaterial = null!;
    private Mesh _childMesh = null!;
    private Routine? _hover;
    private Routine? _click;
    /// <summary>
    /// Current diameters at a distance of one unit; SetSize scales them by Distance. They trail
    /// behind the target angles below, which are in degrees.
    /// </summary>
    private float _innerDiameter;
    private float _outerDiameter;
    private float _innerAngle;
    private float _outerAngle;

    /// <summary>
    /// The click feedback is stopped because it writes the same ring colour as the hover, and an
    /// earlier hover because two would compete for the fill.
    /// </summary>
    public void OnStartHover(float gazeTime)
    {
        _click?.Stop();
        _hover?.Stop();
        _hover = StartRoutine(Hover(gazeTime));
        (_innerAngle, _outerAngle) = (MinInnerAngle + GrowthAngle, MinOuterAngle + GrowthAngle);
    }

    public void OnEndHover()
    {
        StopHover();
        _reticleMaterial.Color = DefaultColor;
    }

    public void OnClick()
    {
        StopHover();
        _click?.Stop();
        _click = StartRoutine(ClickFeedback());
    }

    /// <summary>
    /// Time is added before drawing, so the last pass reaches a share of one or more and leaves the
    /// fill ring fully clear. A gaze time of zero skips the loop and so avoids the division.
    /// </summary>
    public IEnumerator<Wait> Hover(float gazeTime)
    {
        (_reticleMaterial.Color, ChildRenderer.IsEnabled) = (BackgroundColor, true);
        for (float time = 0f; time < gazeTime;)
        {
            time += Time.Delta;
            SetChildFillValue(time / gazeTime, GazeGradient.At(time / gazeTime));
            yield return Wait.NextFrame;
        }
    }

    public void StopHover()
    {
        _hover?.Stop();
        ChildRenderer.IsEnabled = false;
        (_innerAngle, _outerAngle) = (MinInnerAngle, MinOuterAngle);
    }

    /// <summary>
    /// Only the colour is animated. The ring keeps the last gradient colour until a hover starts or
    /// ends.
    /// </summary>
    public IEnumerator<Wait> ClickFeedback()
    {
        for (float time = 0f; time < ClickFeedbackDuration;)
        {
            time += Time.Delta;
            _reticleMaterial.Color = PostGradient.At(time / ClickFeedbackDuration);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Clears a share of the fill ring, clockwise from the top.</summary>
    public void SetChildFillValue(float amount, Color color)
    {
        // The fill ring is resized only here, so it follows the growing ring for as long as the
        // hover routine runs.
        SetSize(_childMaterial);
        Color[] colors = _childMesh.Colors;
        // Vertices come in pairs, so whole pairs are cleared and the next pair fades by the
        // remainder. With 42 colours and an amount of 0.5, ten pairs or 20 vertices are cleared,
        // and the pair at 20 and 21 gets an alpha of 1 - (21 - 20) * 0.5 = 0.5.
        int cleared = 2 * (int)(colors.Length * 0.5f * amount);
        Color fading = color with { A = 1f - (colors.Length * amount - cleared) * 0.5f };
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = i < cleared ? color with { A = 0f } : i < cleared + 2 ? fading : color;
        }

        _childMesh.MarkChanged();
    }

    public void CreateReticleVertices()
    {
        // One pair more than there are segments: the last repeats the position of the first, so
        // that the start and the end of the ring can differ in colour. Twenty segments give 42
        // vertices.
        var vertices = new Vector3[2 * (ReticleSegments + 1)];
        int[] indices = new int[6 * (ReticleSegments + 1)];
        for (int i = 0; i <= ReticleSegments; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / ReticleSegments);
            (vertices[2 * i], vertices[2 * i + 1]) = (new Vector3(sin, cos, 0f), new Vector3(sin, cos, 1f));
        }

        // Two triangles join each pair to the next. For n = 2 they use vertices 2 to 5 and fill
        // indices 6 to 11.
        for (int n = 0; n < 2 * ReticleSegments; n += 2)
        {
            ReadOnlySpan<int> triangles = [n + 1, n, n + 2, n + 1, n + 2, n + 3];
            triangles.CopyTo(indices.AsSpan(3 * n));
        }

        _meshRenderer.Mesh = new Mesh { Positions = vertices, Indices = indices };
        ChildRenderer.Mesh = _childMesh =
            new Mesh { Positions = vertices, Indices = indices, Colors = new Color[vertices.Length] };
    }

    public void UpdateReticleDisplay()
    {
        _innerDiameter = Eased(_innerDiameter, _innerAngle);
        _outerDiameter = Eased(_outerDiameter, _outerAngle);
        SetSize(_reticleMaterial);
    }

    protected override void Wake()
    {
        // The renderers and materials must be in place before the mesh is assigned and the idle
        // colour and size are set.
        _meshRenderer = Object.Require<RingRenderer>();
        _meshRenderer.SortingOrder = ChildRenderer.SortingOrder = short.MaxValue;
        (_reticleMaterial, _childMaterial) = (_meshRenderer.Material, ChildRenderer.Material);
        CreateReticleVertices();
        OnEndHover();
        UpdateReticleDisplay();
    }

    protected override void Update() => UpdateReticleDisplay();

    /// <summary>
    /// Converts a viewing angle to a diameter at distance one, then closes part of the gap. An
    /// angle of 2 degrees gives 2 * tan(1°), about 0.035, which becomes 0.07 at a distance of 2.
    /// </summary>
    private float Eased(float diameter, float angle) =>
        Scalar.Lerp(diameter, 2f * MathF.Tan(angle * Scalar.DegreesToRadians / 2f), Time.Delta * GrowthSpeed);

    private void SetSize(Material material)
    {
        material.SetFloat(MaterialProperties.InnerRing, Distance * _innerDiameter);
        material.SetFloat(MaterialProperties.OuterRing, Distance * _outerDiameter);
        material.SetFloat(MaterialProperties.Distance, Distance);
    }
}
