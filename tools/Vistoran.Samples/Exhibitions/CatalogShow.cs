/*
 * Builds a one-room exhibition in the usual way and then takes the file addresses out of its
 * document. MoveIntoCatalog writes them to a JSON catalog instead and leaves the document with the
 * catalog's address and the keys to look up. It has to run after the last work is placed, or that
 * work would keep its address, and before the show is written.
 */
using System.Text.Json.Nodes;
using Vistoran.DevServer;
using static Vistoran.Samples.Collection;

namespace Vistoran.Samples;

/// <summary>An exhibition whose document holds no address of a picture or a model: a catalog says where they are.</summary>
internal static class CatalogShow
{
    private const string Title = "On Loan";
    private const string CatalogPath = "catalogs/on-loan.json";

    public static void Write(SampleFolder folder)
    {
        var feature = new Finish(0x2E5E63);
        var room = new Room(-5, 0, 5, 9, new Finish(0xF7F4EC)) { Features = { [Side.North] = feature } };
        var show = new Exhibition(
            SampleFolder.Slug(Title),
            new Listing(Exhibition.IdOf(14), Title, SampleAccount.UserId, SampleAccount.Name, 300, 1_370, 164, 41));
        new FloorPlan(room) { Doors = [room.Middle(Side.South)] }.WriteInto(show.Document);
        // The room is 9 deep, so 3.4 back from its middle is 1.1 inside the south door.
        show.StartAt(room.Floor(0f, -3.4f, Side.North));
        show.AddText(Title, room.On(Side.North, 0f, 3.45f), 0.24f, isBold: true);
        show.Hang(SmallTalk, room.On(Side.North, -2.8f), Frame.White);
        show.Hang(Afterimage, room.On(Side.North, 2.8f), Frame.White);
        show.Hang(MarketDay, room.On(Side.West, 1.2f), Frame.Black);
        show.Hang(Interchange, room.On(Side.East, -1.2f), Frame.Black);
        show.Stand(Knot.Whirlwind, room.Floor(0f, 1.8f));
        MoveIntoCatalog(show.Document, folder);
        show.Write(folder, MarketDay, feature);
    }

    // A picture is looked up by its artifact's id, and a model by its address.
    private static void MoveIntoCatalog(ExhibitionData document, SampleFolder folder)
    {
        JsonObject catalog = [];
        foreach (ArtifactData artifact in document.Artifacts!.Where(artifact => artifact.ArtifactType != "text"))
        {
            bool isModel = artifact.ArtifactType == "object";
            string key = isModel ? $"loans/{Path.GetFileName(artifact.Uri)}" : artifact.ArtifactId!;
            // Uri is read here before the next line overwrites it. The catalog lies one folder
            // below the root, so an address ending in models/whirlwind.glb becomes
            // ../models/whirlwind.glb, under the key loans/whirlwind.glb.
            catalog[key] = artifact.Uri!.Replace(SampleFolder.Address(""), "../");
            artifact.Uri = isModel ? key : "";
        }

        document.CatalogPath = SampleFolder.Address(CatalogPath);
        // A fixed line ending keeps the file the same on every platform.
        folder.Write(CatalogPath, catalog.ToJsonString(new() { WriteIndented = true, NewLine = "\n" }));
    }
}
