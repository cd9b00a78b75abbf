/*
 * Checks that agents stay on the navigation mesh, go round obstacles and stop where their path
 * ends. Site supplies the ground, the walls, the bakes and the paths. A test either gives an agent
 * a path or writes its position directly, and in both cases the following step is what moves the
 * agent or brings it back onto the mesh.
 */
using Vistoran.Platform.Navigation;

namespace Vistoran.Platform.Tests.Navigation;

public class AgentTests
{
    [Fact]
    public void AWarpFindsTheFloorThatALaterBakeBrings()
    {
        using var site = new Site();
        // Warped before any bake, so there is no mesh to stand on yet.
        NavigationAgent agent = Site.Agent(new(0, 3, 0));
        Assert.False(agent.IsOnMesh);

        site.Bake();
        Assert.Equal((true, 0f), (agent.IsOnMesh, agent.Object.Position.Y));

        // The box's top is at 2.5 + 0.5 = 3, the height first asked for, so this bake must lift
        // the agent from the ground it had settled on.
        Site.Box(new(0, 2.5f, 0), new(4, 1, 4));
        site.Bake();
        Assert.Equal(3f, agent.Object.Position.Y, 0.001f);
    }

    [Fact]
    public void AWalkGoesRoundWhatAppearsAndEndsExactly()
    {
        using var site = new Site();
        site.Bake();
        NavigationAgent agent = Site.Agent(new(-10, 0, 0));
        agent.SetPath(Site.Path(new(-10, 0, 0), new(10.03f, 0, 0)));
        site.Step();
        // A low speed after one step shows that the agent gathers pace instead of starting at full
        // speed.
        Assert.InRange(agent.Velocity.X, 0.01f, 0.5f);

        // The obstacle reaches 1.5 to each side of the origin and so lies across the straight way,
        // which runs along z = 0.
        new SceneObject { Components = { new NavigationObstacle { Size = new(3) } } }.Spawn();
        site.Run(1f);
        site.AssertFramesAllocateNothing();

        // Coming within 1.5 of the centre means walking through the obstacle. It also ends the
        // run, and the check of the final position then fails.
        site.RunUntil(() => agent.HasReachedEnd || agent.Object.Position.Length() < 1.5f);
        Assert.Equal(new Vector3(10.03f, 0, 0), agent.Object.Position);
        Assert.True(agent.Object.Forward.X > 0.9f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(7f)]
    [InlineData(33f)]
    [InlineData(45f)]
    [InlineData(86f)]
    [InlineData(90f)]
    public void APushedAgentSlidesAlongAWallWithoutCatching(float yaw)
    {
        using var site = new Site();
        SceneObject wall = Site.Box(new(0, 2, 0), new(0.2f, 4, 30), new(0, yaw, 0));
        site.Bake();
        // Starts on the ground, 0.5 to the right of the wall's middle plane and 10 behind its
        // centre.
        NavigationAgent agent = Site.Agent(wall.ToWorldPoint(new(0.5f, -2, -10)));
        for (int frame = 0; frame < 400; frame++)
        {
            // Each frame pushes 0.05 along the wall and 0.05 into it. Over 400 frames that adds up
            // to 20 along the wall, from -10 to 10, so an agent that caught anywhere would end
            // short.
            agent.Object.Position += (wall.Forward - wall.Right) * 0.05f;
            site.Step();
        }

        Vector3 end = wall.ToLocalPoint(agent.Object.Position);
        Assert.InRange(end.X, 0.3f, 0.6f);
        Assert.Equal(10f, end.Z, 1f);
    }

    [Fact]
    public void InRandomPlansNobodyCrossesAWallOrLeavesTheMesh()
    {
        // In plan 63 two islands touch in one point.
        foreach (int seed in Enumerable.Range(0, 20).Append(63))
        {
            // The seed fixes the whole plan, so the number in a failure message is enough to
            // repeat it.
            var random = new Random(seed);
            float Any(float limit) => (random.NextSingle() * 2f - 1f) * limit;
            using var site = new Site(24f);
            for (int i = 0; i < 25; i++)
            {
                // Every second wall stands at an arbitrary angle; the others keep to 0 or 90
                // degrees.
                float yaw = i % 2 == 0 ? Any(90) : random.Next(2) * 90;
                Site.Box(new(Any(11), 2, Any(11)), new(0.2f, 4, 5 + Any(4)), new(0, yaw, 0));
            }

            site.Bake();
            for (int i = 0; i < 100; i++)
            {
                Vector3 from = new(Any(11), 0, Any(11)), to = new(Any(11), 0, Any(11));
                NavigationPath path = Site.Path(from, to);
                // A partial path is accepted, since random walls may close the goal off.
                Assert.True(path.Status != PathStatus.Invalid, $"Seed {seed}: no path from {from} to {to}");
                Assert.DoesNotContain(path.Corners.Zip(path.Corners.Skip(1)), leg => Site.IsBlocked(leg.First, leg.Second));
                if (path.Status == PathStatus.Complete)
                {
                    // The way back must be as long as the way there. Partial paths are left out
                    // because they don't reach the goal they would have to start from.
                    Assert.Equal(path.Length, Site.Path(to, from).Length, 0.01f);
                }
            }

            NavigationAgent agent = Site.Agent(Vector3.Zero);
            for (int i = 0; i < 300; i++)
            {
                Vector3 before = agent.Object.Position;
                agent.Object.Position += new Vector3(Any(1.5f), 0, Any(1.5f));
                site.Step();
                Assert.True(Site.IsWalkable(agent.Object.Position), $"Seed {seed}: off the mesh");
                NavigationPath slide = Site.Path(before, agent.Object.Position);
                // A push is at most 1.5 on each axis, about 2.12 in all. A walkable way of 2.3 or
                // more between the two positions would mean that the agent had been put across a
                // wall.
                Assert.True(slide is { Status: PathStatus.Complete, Length: < 2.3f }, $"Seed {seed}");
                if (i % 60 == 0)
                {
                    NavigationPath path = Site.Path(agent.Object.Position, new(Any(11), 0, Any(11)));
                    agent.SetPath(path);
                    site.RunUntil(() => agent.HasReachedEnd);
                    // Measured to the path's last corner and not to the requested goal, which a
                    // partial path doesn't reach.
                    float shortfall = Vector3.Distance(path.Corners[^1], agent.Object.Position);
                    Assert.True(shortfall < 0.002f, $"Seed {seed}: stopped short");
                }
            }
        }
    }
}
