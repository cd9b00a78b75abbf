/*
 * Covers the avatars of other visitors: how host calls make, move, replace and remove them, and
 * how the visitor's own pose is published. Tests send messages through the helpers of TestApp or
 * straight to the host, let frames pass and look at the result. xUnit makes a new instance of the
 * class for each test, so _app starts with a fresh one-room visit and Dispose ends it. The times
 * given to Run depend on the durations under test and have to change with them.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Tests;

public sealed class AvatarTests : IDisposable
{
    private readonly TestApp _app = TestApp.Visiting(TestDocument.OneRoom());

    public void Dispose() => _app.Dispose();

    [Fact]
    public void SpawnsMakeReplaceAndRemoveAvatars()
    {
        _app.Spawn("u1", skin: "curator");
        AvatarBehaviour first = _app.Avatar("u1");
        Assert.Equal("Curator", first.SkinRoot.Children[0].Name);
        Assert.Equal(_app.Pool.SceneNavigationController.StartingPosition, first.Object.Position);
        _app.Step();
        // The avatar stands where the visitor does, so its skin is hidden once a frame has run.
        Assert.False(first.SkinRoot.IsActiveInScene, "The camera is inside its head.");

        _app.Spawn("u1", "Bea", skin: "unknown");
        Assert.False(first.IsAlive);
        Assert.Equal("Visitor", _app.Avatar("u1").SkinRoot.Children[0].Name);
        Assert.Equal(["Bea"], _app.Pool.ChatController.VisitorList.Items.Select(line => line.Text));

        _app.Spawn("u1", delete: true);
        Assert.Equal(0, _app.AvatarCount);
        Assert.Empty(_app.Pool.ChatController.VisitorList.Items);
    }

    [Fact]
    public void BrokenMessagesMakeNoAvatar()
    {
        string[] movements =
        [
            "", "[1]", """{"Message":{"Position":"(1, 0, 1)"}}""", """{"UserId":null,"Message":{}}""", """{"UserId":"u1"}""",
            """{"UserId":"u1","Message":{"Position":"(1, NaN, 1)"}}""", """{"UserId":"u1","Message":{"Rotation":"(1, 2)"}}""",
            """{"UserId":"u1","Message":{"Position":"(1e38, 0, 1)"}}""",
        ];
        Array.ForEach(movements, text => _app.Host.Call("PlayerManager.ReceiveNetworkMovement", text));
        Array.ForEach(["{", """{"Name":"Nobody"}"""], text => _app.Host.Call("PlayerManager.Avatar", text));
        Assert.Equal(0, _app.AvatarCount);
        _app.AssertLogged("is not a rotation");
        _app.AssertLogged("\"(1e38, 0, 1)\" lies beyond what a scene can hold");
    }

    [Fact]
    public void AnAvatarTurnsAndWalksEvenlyFromWhereItWasPlaced()
    {
        _app.Move("u1", 3f, 2f, yaw: -90f);
        SceneObject body = _app.Avatar("u1").Object;
        _app.Run(0.25f);
        Assert.Equal(new Vector3(3f, 0f, 2f), body.Position);
        // Half of the turn from 0 to -90 degrees, which is 360 to 270 here, is done after a
        // quarter of a second. The position was taken over at once, as this was the first message.
        Assert.Equal(315f, body.Rotation.EulerAngles.Y, 3f);
        _app.Run(0.3f);

        _app.Move("u1", 0f, 2f, yaw: -90f);
        // Three metres over sixty frames are 0.05 a frame: x is 2 after frame 20 and 0 after frame
        // 60, with no easing at either end.
        for (int frame = 1; frame <= 60; frame++)
        {
            _app.Step();
            Assert.Equal(3f - frame * 0.05f, body.Position.X, 0.001f);
        }
    }

    [Fact]
    public void TheWalkFollowsTheDirectionOfTheStep()
    {
        (float X, float Z, float Horizontal, float Vertical)[] steps =
            [(0, 2, 0, 1), (0, -2, 0, -1), (2, 0, 1, 0), (2, -2, -1, -1)];
        _app.Move("u1", 0f, 0f);
        AvatarBehaviour avatar = _app.Avatar("u1");
        SceneObject leg = avatar.SkinRoot.Children[0].Child("Hips/LeftLeg");
        foreach ((float x, float z, float horizontal, float vertical) in steps)
        {
            // Puts the avatar back at the origin, so the target of each move is also its
            // direction.
            _app.Host.Call("NetworkPlayer.Initialize", "u1", "(0, 0, 0)", "(0, 0, 0, 1)");
            _app.Move("u1", x, z);
            _app.Run(0.3f);
            Assert.Equal((horizontal, vertical), (avatar.Animator!.GetFloat("horizontal"), avatar.Animator.GetFloat("vertical")));
            Assert.True(leg.LocalRotation.AngleTo(Quaternion.Identity) > 1f);
            _app.Run(1.2f);
            Assert.True(leg.LocalRotation.AngleTo(Quaternion.Identity) < 0.1f);
        }
    }

    [Fact]
    public void APoseThatIsTheSameToOneDecimalIsNoNews()
    {
        // To one decimal 1.04 and 0.96 are both 1.0, so the second message is ignored; 1.06
        // becomes 1.1 and counts.
        _app.Move("u1", 1.04f, 0f);
        _app.Move("u1", 0.96f, 0f);
        _app.Run(1.1f);
        SceneObject body = _app.Avatar("u1").Object;
        Assert.Equal(1.04f, body.Position.X, 0.0001f);

        _app.Move("u1", 1.06f, 0f);
        _app.Run(1.1f);
        Assert.Equal(1.06f, body.Position.X, 0.0001f);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(99_999f)]
    public void AFarPoseIsJumpedToEvenDuringAWalk(float x)
    {
        _app.Move("u1", 0f, 0f);
        _app.Move("u1", 3f, 0f);
        _app.Run(0.3f);
        _app.Move("u1", x, 0f);
        _app.Step(3);
        Assert.Equal(x, _app.Avatar("u1").Object.Position.X);
    }

    [Fact]
    public void AnAvatarLeavesWhenNothingIsHeardOfIt()
    {
        // Set on the template before the spawn, since the avatar made from it takes over the
        // value.
        _app.Pool.PlayerManager.AvatarTemplate.Require<AvatarBehaviour>().KeepAliveTime = 3f;
        _app.Spawn("u1");
        _app.Run(2f);
        _app.Say("u1", "Still here");
        // That is 4.9 seconds after the spawn but 2.9 after the chat line, which started the three
        // seconds afresh; 0.2 more exceed them.
        _app.Run(2.9f);
        Assert.Equal(1, _app.AvatarCount);
        _app.Run(0.2f);
        Assert.Equal(0, _app.AvatarCount);
    }

    [Fact]
    public void AnAvatarStopsNoClick()
    {
        _app.Move("u1", 0f, -1f);
        _app.ClickWorld(new Vector3(0f, 0f, 3f));
        _app.FinishWalk();
        _app.AssertStandsAt(0f, 3f, tolerance: 0.3f);
    }

    [Fact]
    public void AnAvatarHoldsAnAutomaticDoorOpenUntilItIsGone()
    {
        var animator = new Animator();
        new SceneObject("Door")
        {
            LocalPosition = new Vector3(3f, 1f, 3f),
            Components = { animator, new BoxCollider { IsTrigger = true }, new InteractiveSlidingDoor() },
        }.Spawn();
        _app.Move("u1", 0f, 3f);
        _app.Run(0.5f);
        Assert.False(animator.GetBool("Open"));

        _app.Move("u1", 3f, 3f);
        _app.Run(4f);
        Assert.True(animator.GetBool("Open"));

        // Removed on the spot, the avatar does not walk out of the trigger, yet the door has to
        // close.
        _app.Spawn("u1", delete: true);
        _app.Run(2.1f);
        Assert.False(animator.GetBool("Open"));
    }

    [Fact]
    public void ThePoseIsPublishedOnlyWhenItIsNewsAndWanted()
    {
        _app.Stand(1.5f, -2.25f, yaw: 90f);
        _app.Run(1.1f);
        int count = _app.Host.Events("Pose").Count;
        Assert.Matches(
            """^{"Position":"\(1.50, -?0.0\d, -2.25\)","Rotation":"\(0.00, 0.71, 0.00, 0.71\)","Time":1[.\d]*}$""",
            _app.Host.Events("Pose")[^1][0].GetString());

        // Two centimetres are too little to be news, so the count must stay as it is.
        _app.Stand(1.52f, -2.27f, yaw: 90f);
        _app.Run(2.1f);
        _app.Spawn("u1");
        // Switching off removes u1, ignores the move of u2 and holds back the pose at (3, 3),
        // which is published once after switching on again.
        _app.Host.Call("MainController.MultiplayerEnabled", false);
        _app.Move("u2", 0f, 0f);
        _app.Stand(3f, 3f);
        _app.Run(2.1f);
        Assert.Equal((count, 0), (_app.Host.Events("Pose").Count, _app.AvatarCount));

        _app.Host.Call("MainController.MultiplayerEnabled", true);
        _app.Run(1.1f);
        Assert.Equal(count + 1, _app.Host.Events("Pose").Count);
    }

    [Fact]
    public void AVisitWithAWalkingAvatarAllocatesNothing()
    {
        // A complete walk first, so that what is set up once is in place before frames are
        // measured during a second.
        _app.Move("u1", 0f, 0f);
        _app.Move("u1", 3f, 0f);
        _app.Run(2.5f);
        _app.Move("u1", 0f, 0f);
        _app.Step(2);
        _app.AssertFramesAllocateNothing();
    }
}
