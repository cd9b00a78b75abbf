namespace Vistoran.Core;

/// <summary>Lets something follow the pointer until a click puts it down. Escape, or a click on nothing, gives up.</summary>
public sealed class PointerPlacement
{
    /// <summary>What is carried. The placement is given up when it is destroyed.</summary>
    public required SceneObject Carried { get; init; }

    /// <summary>Moves the item to the pointer, and says whether it could be put down there.</summary>
    public required Func<bool> Follow { get; init; }

    public required Action Confirm { get; init; }

    /// <summary>Puts the item back, or discards a new one. It also runs when the routine is stopped from outside.</summary>
    public required Action TakeBack { get; init; }

    /// <summary>Told whether the author confirmed or gave up; not called when the routine is stopped from outside.</summary>
    public required Action<bool> Ended { get; init; }

    /// <summary>Waits for the release, so that the item can still be nudged while the button is down.</summary>
    public bool ConfirmsOnRelease { get; init; }

    public IEnumerator<Wait> Run()
    {
        bool? isConfirmed = null;
        try
        {
            // The click that began the placement must not also end it.
            for (bool listens = false; Carried.IsAlive; listens = true)
            {
                ControllerPool.Instance.UserInputController.Claim();
                bool canPutDown = Follow();
                if (listens && (isConfirmed = Decide(canPutDown)) is not null)
                {
                    break;
                }

                yield return Wait.NextFrame;
            }
        }
        finally
        {
            if (isConfirmed != true)
            {
                TakeBack();
            }
        }

        if (isConfirmed == true)
        {
            Confirm();
        }

        Ended(isConfirmed == true);
    }

    private bool? Decide(bool canPutDown)
    {
        bool isPressed = UserInputController.WasPressed(0);
        if (InputState.Current.WasPressed(Key.Escape) || (isPressed && (!canPutDown || HelperFunctions.IsMouseOutsidePlayer())))
        {
            return false;
        }

        return canPutDown && (ConfirmsOnRelease ? UserInputController.WasReleased(0) : isPressed) ? true : null;
    }
}
