/*
 * Lays walls from short plan texts in a running test app and checks what the structure controller
 * builds from them: looks, mitred corners, intersections, splits, merges and doors. A text such as
 * "0,0 0,8|7,7 7,7" holds wall runs separated by bars, with x and z of each corner. Each test
 * starts its own app, works through app.Pool.StructureController and then reads WallList, casts
 * rays into the scene or exports the walls again. No state is shared between tests, but within one
 * the position in WallList matters, since walls are picked by index.
 */
namespace Vistoran.Tests.Space;

public sealed class WallTests
{
    [Fact]
    public void EachSideShowsItsOwnLookUprightAndUnmirrored()
    {
        // The wall runs along +z, so its front looks toward +x and its back toward -x. The front
        // gets a texture without a tiling, the back a tiling without a texture and a colour that
        // cannot be parsed.
        using var app = TestApp.Visiting(Plans.Document("0,0 0,8").With(data =>
        {
            WallData wall = data.Walls![0];
            (wall.ColorFront, wall.TextureFront) = ("#FF0000", TestDocument.PictureAddress);
            (wall.ColorBack, wall.TilingBack) = ("zzz", "(3, 1)");
        }));
        Wall wall = app.Pool.StructureController.WallList[0];

        (SceneObject?, float, string)[] sides = [(wall.Front, 1f, Tags.WallSideFront), (wall.Back, -1f, Tags.WallSideBack)];
        foreach ((SceneObject? side, float x, string tag) in sides)
        {
            // The ray starts one unit out on the side under test and flies at the wall. A hit at x
            // * 0.1 means that each side lies 0.1 from the centre line, which makes the wall 0.2
            // thick.
            RaycastHit hit = Plans.Hit(new Vector3(x, 2f, 4f), new Vector3(-x, 0f, 0f));
            Assert.Equal((side, tag, wall.Body), (hit.Object, hit.Object.Tag, hit.Object.Root));
            Assert.Equal(x * 0.1f, hit.Point.X, 0.0005f);
            // A side looks into the wall, against the normal that the ray reports. Comparing the
            // whole rotation also catches a side that is upside down, which the normal alone would
            // not show.
            Assert.True(side!.Rotation.AngleTo(Quaternion.Looking(-hit.Normal)) < 0.1f);
        }

        // With no tiling in the document, the texture repeats 8 times along this wall of length 8.
        Assert.Equal((new Color(1f, 0f, 0f), new Vector2(8f, 4f)), (wall.Front.Look().Color, wall.Front.Look().MainTextureScale));
        Assert.NotNull(wall.Front.Look().MainTexture);
        Assert.Equal((null, new Vector2(3f, 1f)), (wall.Back.Look().MainTexture, wall.Back.Look().MainTextureScale));
        // The unreadable colour "zzz" comes out of the export as opaque white, and a height that
        // was not given stays 0.
        Assert.Equal(("#FFFFFFFF", 0f), (wall.GetExportModel().ColorBack, wall.GetExportModel().Height));
        Assert.All(wall.SecodarySides, side => Assert.Equal(wall.Front.Look().Color, side.Look().Color));
    }

    [Fact]
    public void WallsCutForADoorAndJoinedAgainKeepTheLookOfEachSide()
    {
        // The tiling of 8 on a length of 8 is one repeat per unit, so a piece of length 3 has to
        // end up with 3 repeats.
        using var app = TestApp.Visiting(Plans.Document("0,0 0,8").With(data =>
            (data.Walls![0].ColorFront, data.Walls[0].ColorBack, data.Walls[0].TilingFront) = ("#FF0000FF", "#0000FFFF", "(8, 4)")));
        StructureController structure = app.Pool.StructureController;
        var red = new Color(1f, 0f, 0f);

        // The side toward +x is red however a piece runs, and its texture keeps its scale.
        void AssertLooks(params float[] lengths)
        {
            Assert.Equal(lengths, structure.WallList.Select(wall => Vector3.Distance(wall.StartPoint, wall.EndPoint)));
            foreach (Wall wall in structure.WallList)
            {
                // A piece may run from its far end back toward the door. Its front then looks
                // toward -x, and the red that faces +x has to be found on its back.
                bool runsForward = wall.EndPoint.Z > wall.StartPoint.Z;
                (SceneObject? east, Vector2 tiling) = runsForward ? (wall.Front, wall.TilingFront) : (wall.Back, wall.TilingBack);
                Assert.Equal((red, Vector3.Distance(wall.StartPoint, wall.EndPoint)), (east.Look().Color, tiling.X));
                Assert.Equal("#FF0000FF", runsForward ? wall.GetExportModel().ColorFront : wall.GetExportModel().ColorBack);
            }
        }

        // A door 2 wide, centred on z = 4, takes out the stretch from 3 to 5 and leaves two pieces
        // of 3.
        Door door = structure.CutDoor(structure.WallList[0], new Vector3(0f, 0f, 4f), 2f)!;
        AssertLooks(3f, 3f);
        structure.DeleteSelectedDoor(door);
        AssertLooks(8f);
    }

    /// <summary>
    /// With sides 0.1 from the centre line, a right angle at z = 4 shortens the inner side to 3.9
    /// and extends the outer one to 4.1, plus 0.002 of overlap. A turn of 45 degrees moves them by
    /// 0.1 * tan(22.5°) = 0.0414, giving 3.9586 and 4.0434. A straight continuation or a meeting of
    /// three walls leaves both square at 4. The second plan turns toward -x, so there the back is
    /// the inner side.
    /// </summary>
    [Theory]
    [InlineData("0,0 0,4 4,4", 3.9f, 4.102f)]
    [InlineData("0,0 0,4|-4,4 0,4", 4.102f, 3.9f)]
    [InlineData("0,0 0,4 4,8", 3.9586f, 4.0434f)]
    [InlineData("0,0 0,4 0,8", 4f, 4f)]
    [InlineData("0,0 0,4|-4,4 0,4 4,4", 4f, 4f)]
    public void SidesAreMitredAtCornersAndSquareElsewhere(string plan, float frontEnd, float backEnd)
    {
        using var app = TestApp.Visiting(Plans.Document(plan));
        Wall wall = app.Pool.StructureController.WallList[0];

        Assert.Equal(frontEnd, wall.Front!.Require<Renderer>().Bounds.Max.Z, 0.0005f);
        Assert.Equal(backEnd, wall.Back!.Require<Renderer>().Bounds.Max.Z, 0.0005f);
        Assert.True(wall.Body!.Child("Baseboard").Require<Renderer>().Bounds.Max.Z >= MathF.Max(frontEnd, backEnd) - 0.002f);
        // In each plan the wall starts free at 0,0 and meets another one at 0,4, so one end cap is
        // drawn and the other is switched off.
        Assert.Equal([true, false], wall.SecodarySides.Take(2).Select(end => end.Require<Renderer>().IsRunning));
    }

    [Fact]
    public void ATestedWallLearnsHowItMeetsTheOthers()
    {
        // Two parallel walls, at z = 0 and z = 6. The tested wall is not added, so the cases do
        // not affect one another.
        using var app = TestApp.Visiting(Plans.Document("0,0 4,0|0,6 4,6"));
        (string Wall, string Expected)[] cases =
        [
            ("1,0 3,0", "SubWall"), ("4,0 0,0", "SubWall"), ("-1,0 5,0", "Overlap"), ("2,0 6,0", "Point merge"),
            ("2,0 2,6", "Point|Point"), ("4,-2 4,2", "Point own"), ("2,0 2,8", "Cross"), ("4,0 4,6", ""),
        ];

        // A wall that lies within another is a "SubWall", one that covers another and sticks out
        // is an "Overlap", and one that runs on past an end is a point to merge. "own" marks a
        // point inside the tested wall, as where "4,-2 4,2" passes the end at 4,0. "2,0 2,8"
        // touches the first wall and crosses the second, yet reports just the cross. Walls that
        // meet end to end report nothing.
        Assert.All(cases, test => Assert.Equal(test.Expected, string.Join('|', app.Pool.StructureController
            .CheckIntersectionWithWall(Plans.Walls(test.Wall)[0])
            .Select(found => $"{found.Type}{(found.ShouldMerge ? " merge" : "")}{(found.OnThisWall ? " own" : "")}"))));
    }

    [Fact]
    public void WallsSplitAndMergeAndKeepTheirEndPointsInStep()
    {
        using var app = TestApp.Visiting(new TestDocument());
        StructureController structure = app.Pool.StructureController;
        List<Wall> walls = structure.CreateWalls(Plans.Walls("0,0 9,0|6,0 6,3|3,3 3,0|-2,-2 2,2|0,9 5,9|8,9 3,9"));

        // The two walls run in opposite directions and overlap from x = 3 to 5; they become one
        // from 0 to 8 that keeps the direction of the first.
        structure.MergeWalls(walls[4], walls[5]);
        structure.SplitIntersections(walls[0]);
        // Walls that stay whole keep their place in the list, while the pieces are appended. The
        // diagonal is cut as well, because it passes through the start of the wall being split.
        Assert.Equal("6,0 6,3|3,3 3,0|0,9 8,9|-2,-2 0,0|0,0 2,2|0,0 3,0|3,0 6,0|6,0 9,0", Plans.Text(structure.WallList));

        // Once the wall at 6,0 is gone nothing else meets there, so its two neighbours join into
        // one. The cut at 3,0 stays, as another wall still ends there.
        structure.DeleteWall(walls[1].Body!);
        Assert.Equal("3,0 9,0", Plans.Text([structure.WallList[^1]]));
        // Both lists are sorted before the comparison, so the contents and the number of repeats
        // count, but not the order.
        Assert.Equal(
            structure.WallList.SelectMany(wall => wall.GetEndPoint()).Select(point => point.ToText()).Order(),
            structure.EndPoints.Select(point => point.ToText()).Order());
    }

    [Fact]
    public void ADoorIsCutUnderThePointerAndItsDeletionClosesTheWall()
    {
        using var app = TestApp.Visiting(Plans.Document("-4,0 4,0"));
        StructureController structure = app.Pool.StructureController;

        // Centred on x = 2.2, a door 3.5 wide would reach to 3.95 and leave 0.05 of wall before
        // the end at 4, so none is cut.
        app.MovePointer(app.OnScreen(new Vector3(2.2f, 2f, -0.1f)));
        Assert.Null(structure.CreateDoorAtMousePosition(3.5f));
        app.MovePointer(app.OnScreen(new Vector3(1f, 2f, -0.1f)));
        Door door = structure.CreateDoorAtMousePosition(3.5f)!;

        // Around x = 1 the opening spans -0.75 to 2.75. The second piece runs from the outer end
        // toward the door.
        Assert.Equal("-4,0 -0.75,0|4,0 2.75,0", Plans.Text(structure.WallList));
        // The two pieces have four ends between them, but those at the door do not count as end
        // points.
        Assert.Equal(2, structure.EndPoints.Count);
        Assert.Equal(3f, Plans.Hit(new Vector3(1f, 1f, 0f), Vector3.Up).Point.Y, 0.001f);

        // The part above the opening belongs to the door: deleting it removes the door and joins
        // the pieces again.
        structure.DeleteWall(door.TopPart!.Body!);
        Assert.Equal("-4,0 4,0", Plans.Text(structure.WallList));
        Assert.Empty(structure.Doors);
    }

    [Fact]
    public void AWallThatIsBroughtBackLooksAsItDid()
    {
        using var app = TestApp.Visiting(Plans.Document("0,0 0,8").With(data =>
            (data.Walls![0].Height, data.Walls[0].ColorBack, data.Walls[0].TextureFront) =
                (2f, "#102030FF", TestDocument.PictureAddress)));
        StructureController structure = app.Pool.StructureController;
        Wall old = structure.WallList[0];

        structure.DeleteWall(old);
        // The deleted wall still carries its data and serves as the template for the new one.
        Wall wall = Assert.Single(structure.CreateWalls([old]));
        app.Settle();

        Assert.Equivalent(old.GetExportModel(), wall.GetExportModel(), strict: true);
        Assert.Equal((2f, "#102030FF"), (wall.Body!.LocalScale.Y, wall.Back.Look().Color.ToRGBString()));
        Assert.NotNull(wall.Front.Look().MainTexture);
    }

    [Fact]
    public void WhatLiesOutOfReachIsLeftOutAndTheRestIsBuilt()
    {
        // The run closes a 4 by 4 square before it leaves for 1e30, and the second run has no
        // length. Four walls are left, and the floor is still found at 2,2 inside them.
        using var app = TestApp.Visiting(Plans.Document("0,0 4,0 4,4 0,4 0,0 1e30,0|7,7 7,7", "1e30,1 1e30,9").With(data =>
        {
            data.GeneralSettings!.WallHeight = 0f;
            data.BuildingPolygons = [new() { Room = ["(0, 0, 0)", "(1e30, 0, 0)", "(0, 0, 1e30)"] }, new()];
        }));

        app.AssertLogged("too far out");
        Assert.Equal(4, app.Pool.StructureController.WallList.Count);
        Assert.Equal(Tags.Floor, Plans.Hit(new Vector3(2f, 1f, 2f), Vector3.Down).Object.Tag);
    }
}
