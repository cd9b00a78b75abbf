namespace Vistoran.Core;

public static class NavigationUtils
{
    /// <summary>The length of the agent's way to a point, as far as it gets; -1 when there is no way at all.</summary>
    public static float CalculatePathDistance(Vector3 targetPosition, NavigationAgent agent, out NavigationPath path)
    {
        path = new NavigationPath();
        return agent.CalculatePath(targetPosition, path) ? path.Length : -1f;
    }
}
