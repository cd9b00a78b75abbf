/*
 * Checks how Json reads and writes exhibition records: which input it tolerates, the fixed key
 * order it writes, and the message it gives on refusal. Accepted text is read, written and read
 * again to show that the output is stable. Refused text must raise a FormatException that names
 * the place or the cause.
 */
using System.Text.Json.Nodes;

namespace Vistoran.Tests.Core;

public sealed class JsonTests
{
    [Fact]
    public void ADocumentInAnyOrderIsWrittenBackInKeyOrder()
    {
        // The text starts with a byte order mark and holds an unknown key, a null and keys out of
        // order, none of which may stop the reading.
        ExhibitionData document = Json.Read<ExhibitionData>("\uFEFF" + """
            { "Unknown": [1], "navmeshUri": "n", "GeneralSettings": {}, "Template": null, "ExhibitionTitle": "光の庭",
              "Artifacts": [{ "ScaleX": 1.1, "FrameProperties": { "FrameWidth": 2 }, "TextProperties": { "FontSize": 50 } }] }
            """);
        // An empty settings object still gets its default height.
        Assert.Equal(4f, document.GeneralSettings!.WallHeight);
        Assert.Null(document.Artifacts![0].FrameProperties);
        Assert.Null(document.Walls);

        // FrameProperties was present in the text yet read as null; setting it here shows that it
        // is not written either, as its key is missing from the list below.
        document.Artifacts[0].FrameProperties = new FrameProperties();
        string text = Json.Write(document);

        Assert.StartsWith("""{"ExhibitionTitle":"光の庭",""", text);
        Assert.Contains("\"ScaleY\":0,\"ScaleX\":1.1,", text);
        Assert.Equal(text, Json.Write(Json.Read<ExhibitionData>(text)));
        // Keys with null values, such as Walls, are written too, while Unknown is gone.
        Assert.Equal(
            "ExhibitionTitle ExhibitionId GeneralSettings Artifacts DisplayCases Template CatalogPath TemplateComponents Walls "
            + "WallEndPoints Doors ExtraSurfaces BuildingPolygons Rooms StartingPosition StartingRotation StoryPoints "
            + "FloorTexture navmeshUri navmeshGeneratedObject",
            Keys(JsonNode.Parse(text)));
        Assert.Equal(
            "ArtifactId ArtifactInstanceId Link ArtifactType Description Title Uri AudioUri Position Rotation ScaleY ScaleX "
            + "ScaleZ NonInteractive FrameType HasCanvas TextProperties ColorTint Thumbnail",
            Keys(JsonNode.Parse(text)!["Artifacts"]![0]));
    }

    [Fact]
    public void ARecordFromInsideTheDocumentCanTravelAlone() =>
        Assert.Equal(2, Json.Read<StoryPointData>("""{"PointOrder":2}""").PointOrder);

    /// <summary>
    /// Broken syntax is reported by line, a wrong value by its path. In the last case the brackets
    /// sit inside a string, after an escaped quote, so they must not count as nesting and the error
    /// stays at Walls.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData(" \n", "empty")]
    [InlineData("null", "not a JSON object")]
    [InlineData("[{}]", "not a JSON object")]
    [InlineData("<html>", "not a JSON object")]
    [InlineData("{\"Walls\":\n[", "line 2")]
    [InlineData("{} {}", "line 1")]
    [InlineData("""{"Doors":[{},{"IsOpen":"yes"}]}""", "$.Doors[1].IsOpen")]
    [InlineData("""{"Walls":[{"Height":1e99}]}""", "$.Walls[0].Height")]
    [InlineData("""{"Walls":[{"Height":"high"}]}""", "$.Walls[0].Height")]
    [InlineData("""{"ExhibitionTitle":"\"[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[","Walls":5}""", "$.Walls")]
    public void TextThatIsNoRecordIsRefusedWithTheReason(string? text, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => Json.Read<ExhibitionData>(text)).Message);

    [Theory]
    [InlineData(70)]
    [InlineData(600_000)]
    public void TextNestedTooDeeplyIsRefusedForItsNesting(int depth)
    {
        // Each repeat opens an object and an array, so 70 repeats nest 140 deep. The braces are
        // never closed, yet the depth has to be the reported reason. The larger count would
        // exhaust the stack of a reader that recursed without a limit.
        string text = string.Concat(Enumerable.Repeat("{\"Walls\":[", depth)) + new string(']', depth);

        Assert.EndsWith(
            "lie more than 64 deep within each other.", Assert.Throws<FormatException>(() => Json.Read<ExhibitionData>(text)).Message);
    }

    /// <summary>
    /// JsonObject lists its fields in the order of the text, which is what makes the key order
    /// testable.
    /// </summary>
    private static string Keys(JsonNode? record) => string.Join(' ', record!.AsObject().Select(field => field.Key));
}
