namespace Vistoran.Social;

// While the avatars are hidden their visitors are still followed, so that once shown each stands where it last moved to.
public sealed partial class PlayerManager
{
    private readonly Dictionary<string, HiddenVisitor> _hiddenVisitors = [];

    public bool AreAvatarsHidden { get; private set; }

    /// <summary>Takes the avatars out of the scene and the list. Visitors who come meanwhile stay out until shown.</summary>
    public void HideAvatars()
    {
        foreach (AvatarBehaviour avatar in ConnectedPlayers.Values)
        {
            (Vector3 position, Quaternion rotation) = avatar.LatestPose;
            _hiddenVisitors[avatar.Id] = new HiddenVisitor(avatar.AvatarName, avatar.SkinId, position, rotation, avatar.LastNews);
        }

        RemoveAvatarObjects();
        AreAvatarsHidden = true;
    }

    /// <summary>Brings back every visitor who is still about, where their latest movement put them.</summary>
    public void ShowAvatars()
    {
        AreAvatarsHidden = false;
        float keepAlive = AvatarTemplate.Require<AvatarBehaviour>().KeepAliveTime;
        foreach ((string id, HiddenVisitor visitor) in _hiddenVisitors.Where(pair => Time.Now - pair.Value.LastNews < keepAlive))
        {
            CreateAvatar(id, visitor.Name, visitor.SkinId, visitor.Position, visitor.Rotation).KeepAliveSince(visitor.LastNews);
        }

        _hiddenVisitors.Clear();
    }

    private void FollowHidden(string userId, string? name, string? skinId, Vector3 position, Quaternion rotation) =>
        _hiddenVisitors[userId] = _hiddenVisitors.TryGetValue(userId, out HiddenVisitor? known)
            ? known with { Position = position, Rotation = rotation, LastNews = Time.Now }
            : new HiddenVisitor(ForeignText.Name(name), skinId, position, rotation, Time.Now);

    private void KeepHiddenAlive(string userId)
    {
        if (_hiddenVisitors.TryGetValue(userId, out HiddenVisitor? visitor))
        {
            _hiddenVisitors[userId] = visitor with { LastNews = Time.Now };
        }
    }

    private sealed record HiddenVisitor(string Name, string? SkinId, Vector3 Position, Quaternion Rotation, double LastNews);
}
