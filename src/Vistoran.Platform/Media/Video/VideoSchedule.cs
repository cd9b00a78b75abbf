namespace Vistoran.Platform.Media;

/// <summary>
/// Decides which films are decoded. Each takes a process, and a document may name hundreds, so only those that matter
/// most run; the others show a still picture.
/// </summary>
internal sealed class VideoSchedule : EngineService
{
    public const int MostPlaying = 4;
    public const int MostPreparing = 2;

    // Two films that matter about equally must not keep taking the place from each other.
    private const float LeastAdvantage = 1.3f;

    public static VideoSchedule Current => Engine.Current.Get<VideoSchedule>();

    public List<VideoPlayer> Players { get; } = [];

    protected internal override void AfterUpdate()
    {
        Share(MostPlaying, havePicture: true);
        Share(MostPreparing, havePicture: false);
    }

    // One change a frame, which also spreads the starting of processes.
    private void Share(int places, bool havePicture)
    {
        (VideoPlayer? Player, float Claim) weakest = (null, float.MaxValue), strongest = (null, 0f);
        foreach (VideoPlayer player in Players)
        {
            if (player.Texture is not null != havePicture)
            {
                continue;
            }

            float claim = player.Claim;
            places -= player.IsDecoding ? 1 : 0;
            weakest = player.IsDecoding && claim < weakest.Claim ? (player, claim) : weakest;
            strongest = !player.IsDecoding && player.IsWatched && claim > strongest.Claim ? (player, claim) : strongest;
        }

        if (places < 0 || weakest.Claim == 0f || (places == 0 && havePicture && strongest.Claim > weakest.Claim * LeastAdvantage))
        {
            weakest.Player?.Rest();
        }
        else if (places > 0)
        {
            strongest.Player?.StartDecoding();
        }
    }
}
