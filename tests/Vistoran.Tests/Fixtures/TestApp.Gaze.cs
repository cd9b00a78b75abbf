namespace Vistoran.Tests;

// Looking at things in the VR viewer as a person at a desk does: by moving the mouse.
public sealed partial class TestApp
{
    public void GazeAt(Vector3 point) => GazeAt(() => point);

    /// <summary>Turns the head to the middle of an element in the world, which must not be covered.</summary>
    public void GazeAt(string path)
    {
        Element element = Shown(path);
        GazeAt(() => Camera.Main!.ScreenToWorldPoint(new Vector3(element.ToScreen(element.Size / 2f), Depth())));
        Assert.True(EventSystem.Current.Raycast(VRUtils.GetViewportCenter())?.Object.IsWithin(element), $"{path} is covered.");

        // An element behind the visitor shows mirrored on the screen.
        float Depth() => Camera.Main!.WorldToScreenPoint(element.Canvas!.Object.Position).Z;
    }

    /// <summary>Looks at an element until it is clicked.</summary>
    public void Dwell(string path)
    {
        GazeAt(path);
        Run(2.1f);
    }

    public void GazeAt(Func<Vector3> target) => RunUntil(() => TurnHeadTowards(target()));

    /// <summary>Keeps the eyes on a point for a while, as a visitor does who is walked along.</summary>
    public void KeepGazeOn(Vector3 point, float seconds)
    {
        for (double end = Time.Now + seconds; Time.Now < end; Step())
        {
            TurnHeadTowards(point);
        }
    }

    // One move of the mouse; true when the head already faces the point.
    private bool TurnHeadTowards(Vector3 target)
    {
        if (InputState.Current.PointerPosition.X < 0f)
        {
            MovePointer(Screen.Current.Size / 2f);
        }

        Vector3 wanted = Quaternion.Looking(target - Head.Position).EulerAngles, now = Head.Rotation.EulerAngles;
        var degrees = new Vector2(Scalar.DeltaAngle(now.Y, wanted.Y), Scalar.DeltaAngle(wanted.X, now.X));
        Vector2 next = InputState.Current.PointerPosition + Vector2.Clamp(degrees * 2.5f, new Vector2(-60f), new Vector2(60f));
        InputState.Current.SendPointerMove(Vector2.Clamp(next, Vector2.Zero, Screen.Current.Size));
        return degrees.Length() < 0.1f;
    }
}
