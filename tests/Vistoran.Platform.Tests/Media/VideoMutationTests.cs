/*
 * Serves five rounds of damaged film bytes to a looping, muted player and accepts either of two
 * ends, a reported failure or a picture.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Platform.Tests.Media;

public sealed class VideoMutationTests
{
    [Fact]
    public void ADamagedFilmPlaysOrFails()
    {
        using var server = new TestServer();
        using var engine = new TestEngine();
        byte[] film = TestMedia.Film();
        MutationRun.Try(engine, 5, mutator =>
        {
            VideoPlayer player = new SceneObject().Spawn().Add(new VideoPlayer { IsLooping = true, Volume = 0f });
            bool hasFailed = false;
            player.Failed += _ => hasFailed = true;
            player.Open(server.Serve("film.mp4", mutator.Bytes(film)));
            player.Play();
            engine.Run(1.2f);
            // Only a player that has neither reported an error nor shown a picture by now fails
            // the test.
            Assert.True(hasFailed || player.Texture is not null);
            player.Object.Destroy();
        });
    }
}
