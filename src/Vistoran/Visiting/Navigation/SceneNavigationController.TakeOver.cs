using MoveAgentAction = Vistoran.Visiting.Actions.MoveAgentAction;

namespace Vistoran.Visiting;

// A walk to a story point arrives there unless the visitor sets off on their own first. A walk that a script stops still
// counts as arriving, as hosts expect.
public sealed partial class SceneNavigationController
{
    private (MoveAgentAction Walk, StoryPoint Point)? _storyWalk;

    /// <summary>The visitor ended a walk to a story point on the way, with a walk, a gaze or the keys of their own.</summary>
    public event StoryPointEvent? OnStoryPointWalkCutShort;

    /// <summary>Called before the visitor's own walk or turn begins: a walk to a story point under way arrives nowhere.</summary>
    public void TakeOver()
    {
        if (_storyWalk is (_, { } point))
        {
            _storyWalk = null;
            OnStoryPointWalkCutShort?.Invoke(point);
        }
    }

    private void ArriveUnlessTakenOver(MoveAgentAction walk, StoryPoint point)
    {
        _storyWalk = (walk, point);
        walk.OnMovementFinished += success =>
        {
            // A walk that another replaced, or that the visitor ended, has arrived nowhere.
            if (_storyWalk?.Walk != walk)
            {
                return;
            }

            _storyWalk = null;
            if (success)
            {
                OnStoryPointVisited?.Invoke(point);
            }
        };
    }
}
