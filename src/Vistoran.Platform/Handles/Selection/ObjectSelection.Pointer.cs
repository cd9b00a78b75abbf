/*
 * Turns presses, travel and releases of the first button into click and box selections.
 * HandleKit's Update calls Update here; a free press begins a gesture, later frames note its
 * travel and stretch the box, and the release ends it. EndGesture then finds what lies under the
 * pointer or inside the box and hands it to Pick, which records a changed selection for undo.
 */
using Vistoran.Platform.Input;
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

public sealed partial class ObjectSelection
{
    // In interface units. A press that travels further is a drag, which may well be turning the camera.
    private const float LongestClick = 6f;

    /// <summary>
    /// Where the press happened; null while no gesture runs.
    /// </summary>
    private Vector2? _pressedAt;
    private bool _hasTravelled;
    private SelectionBox? _box;

    internal void Update(Camera camera, bool isPointerTaken)
    {
        // Comes before the check of IsEnabled, so a disabled selection sheds inactive objects too.
        // It goes through Set and not Pick, which leaves no undo action.
        DropVanished();
        InputState input = InputState.Current;
        if (!IsEnabled)
        {
            CancelGesture();
        }
        else if (input.WasButtonPressed(0) && !isPointerTaken && !HandleKit.IsPointerOverInterface)
        {
            BeginGesture(input.PointerPosition);
        }
        else if (_pressedAt is { } start)
        {
            // Latched, so a pointer that returns to its start still made a drag. At a density of 2
            // the limit of 6 becomes 12.
            _hasTravelled |= Vector2.Distance(start, input.PointerPosition) > LongestClick * Screen.Current.Density;
            _box?.Area = Rect.Between(start, input.PointerPosition);
            if (!input.IsButtonHeld(0))
            {
                EndGesture(camera, input.PointerPosition);
            }
        }
    }

    internal void CancelGesture()
    {
        _box?.Hide();
        (_pressedAt, _box) = (null, null);
    }

    // What the gesture may become is settled at the press: a tool that ends on this very press must not select as well.
    private void BeginGesture(Vector2 pointer)
    {
        CancelGesture();
        if (AllowsClickSelection || AllowsMultipleSelection)
        {
            (_pressedAt, _hasTravelled, _box) = (pointer, false, AllowsMultipleSelection ? SelectionBox.Show() : null);
        }
    }

    private void EndGesture(Camera camera, Vector2 pointer)
    {
        // Read before CancelGesture, which lets go of the box.
        Rect? area = _box?.Area;
        CancelGesture();
        if (_hasTravelled && area is { } drawn)
        {
            Pick(Within(drawn, camera));
        }
        else if (!_hasTravelled && AllowsClickSelection)
        {
            var solid = new LayerMask(SelectableLayers.Bits | BlockingLayers.Bits);
            Ray ray = camera.ScreenPointToRay(pointer);
            bool isHit = PhysicsWorld.Current.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, solid);
            // A hit on a layer that merely blocks, or no hit, picks nothing and so clears the
            // selection.
            Pick(isHit && SelectableLayers.Contains(hit.Object.Layer) ? [hit.Object] : []);
        }
    }

    private IEnumerable<SceneObject> Within(Rect area, Camera camera)
    {
        List<Collider> inSight = [];
        PhysicsWorld.Current.FindNear(Bounds.FromCenter(camera.Object.Position, new Vector3(camera.FarClip * 2f)), inSight);
        // A collider counts when its centre is in front of the camera and inside the area;
        // touching the edge of the box is not enough.
        return inSight.Where(collider => SelectableLayers.Contains(collider.Object.Layer))
            .Where(collider => camera.WorldToScreenPoint(collider.Bounds.Center) is { Z: > 0f } shown
                && area.Contains(shown.AsVector2()))
            .OrderBy(collider => collider.Order)
            .Select(collider => collider.Object);
    }
}
