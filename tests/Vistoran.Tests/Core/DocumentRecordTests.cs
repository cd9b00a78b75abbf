/*
 * Sends a room document through import and export and checks that loosely written fields come out
 * in one settled form. The import is checked on the live door, the export on the saved records.
 */
namespace Vistoran.Tests.Core;

public sealed class DocumentRecordTests
{
    [Fact]
    public void RecordsKeepTheirMeaningThroughAnImportAndExport()
    {
        // Each odd input has a settled output: entrance flag 3 is saved as 1, and a video's false
        // HasCanvas as true.
        using var app = TestApp.Visiting(TestDocument.RoomWithEntrance(door => (door.IsEntrance, door.IsOpen) = (3, 0))
            .Artifact("video", "film", "films/a.mp4", new Vector3(0f, 2f, 4.9f), 0f, video => video.HasCanvas = false)
            .With(data => (data.Walls![1].TilingFront, data.Walls[1].TilingBack) = (null, "abc")));

        // Any non-zero number counts as true here, so 3 makes an entrance.
        Door door = Assert.Single(app.Pool.StructureController.Doors);
        Assert.Equal((true, false), (door.IsEntrance, door.IsOpen));

        ExhibitionData saved = Json.Read<ExhibitionData>(app.Pool.ContentController.ExportExhibition());
        Assert.Equal((1, 0), (saved.Doors![0].IsEntrance, saved.Doors[0].IsOpen));
        Assert.True(Assert.Single(saved.Artifacts!).HasCanvas);

        // A wall without a height of its own keeps none; an empty tiling follows the size, an unreadable one is (1, 1).
        WallData wall = saved.Walls!.Single(record => record.StartPoint == "(-5.0, 0.0, -5.0)");
        Assert.Equal((0f, "(10.00000, 4.00000)", "(1.00000, 1.00000)"), (wall.Height, wall.TilingFront, wall.TilingBack));
    }
}
