/*
 * Furnishes a ready-made building instead of a floor plan, so works are placed by coordinates
 * within the template. West, East and Back turn a position along a wall into a Spot that faces
 * into the building, and Moved lifts it to the upper level. The template's parts are tinted by
 * name, and the same finishes decide the lettering beside the works.
 */
using Vistoran.DevServer;
using static Vistoran.Samples.Collection;

namespace Vistoran.Samples;

/// <summary>An exhibition on both levels of the sample template, which it tints.</summary>
internal static class LanternShow
{
    private const string Title = "Evening on the Water";

    private static readonly Finish Chalk = new(0xF7F2E8), Clay = new(0xB9664A), Lake = new(0x24405E), Reed = new(0x47614F);

    public static void Write(SampleFolder folder)
    {
        var show = new Exhibition(
            SampleFolder.Slug(Title),
            new Listing(Exhibition.IdOf(13), Title, SampleAccount.UserId, SampleAccount.Name, 14, 8_210, 1_022, 96));
        show.Document.Template = new TemplateData { TemplateId = "lantern-house", Uri = LanternHouse.Address };
        // These tints and the finishes given to the spots must agree, and nothing checks it: Reed
        // goes with Back downstairs, Lake with Back upstairs, and West and East take Chalk for
        // granted. A changed tint needs the same change there, or labels get lettering meant for
        // another wall.
        show.Document.TemplateComponents =
        [
            Tint("Hall_Sides", Chalk), Tint("Hall_Back", Clay), Tint("Rooms_Sides", Chalk), Tint("Rooms_Back", Reed),
            Tint("Gallery_Sides", Chalk), Tint("Gallery_Back", Lake),
        ];
        show.StartAt(new Spot(new Vector3(0f, 0f, -17f), Vector3.Forward));
        // Both texts hang from this one spot on the front, 7.7 to either side of the middle and
        // facing the visitor who starts at z -17.
        Spot front = new(new Vector3(0f, 2.4f, -0.41f), -Vector3.Forward, Chalk.Lettering);
        show.AddText("Evening\non the\nWater", front.Moved(right: -7.7f), 0.62f, isBold: true);
        show.AddText("Lantern House\n\nOpen until dark", front.Moved(right: 7.7f), 0.28f);

        show.Hang(Estuary, West(4f), Frame.Oak);
        show.Hang(StillWater, West(10.5f), Frame.Oak);
        show.Hang(NightWind, East(4f), Frame.Black);
        show.Hang(SpringTide, East(10.5f), Frame.Black);

        show.Hang(LadyFern, Back(-6.9f, Reed), Frame.Matted);
        show.Hang(WildCarrot, Back(-4.6f, Reed), Frame.Matted);
        show.Hang(Clocks, Back(-2.3f, Reed), Frame.Matted);
        show.Hang(RainComing, West(19.5f), Frame.Walnut);
        show.Hang(FirstLight, Back(5.2f, Reed), Frame.Gilt);
        show.Hang(Breath, East(20f), Frame.Silver);

        // Added to the 1.85 that OnWall already gives, so these works hang as high above the upper
        // floor as the others do above the lower, and the three on the back wall 0.3 higher.
        const float Upstairs = LanternHouse.Upstairs;
        show.Hang(LongNoon, Back(0f, Lake).Moved(up: Upstairs + 0.3f), Frame.White);
        show.Hang(Ember, Back(-5.6f, Lake).Moved(up: Upstairs + 0.3f), Frame.White);
        show.Hang(DeepEnd, Back(5.6f, Lake).Moved(up: Upstairs + 0.3f), Frame.White);
        show.Hang(Moonrise, West(19.5f).Moved(up: Upstairs), Frame.Walnut);
        show.Hang(Eclipse, East(19.5f).Moved(up: Upstairs), Frame.None);
        show.Write(folder, LongNoon, Lake);
    }

    private static ExhibitionTemplateComponent Tint(string part, Finish finish) =>
        new() { ComponentId = part, Tint = finish.ColorText };

    private static Spot West(float z) => OnWall(-LanternHouse.Side, z, Vector3.Right, Chalk);

    private static Spot East(float z) => OnWall(LanternHouse.Side, z, -Vector3.Right, Chalk);

    private static Spot Back(float x, Finish wall) => OnWall(x, LanternHouse.Back, -Vector3.Forward, wall);

    /// <summary>
    /// The last step brings the spot 0.01 off the wall, since two surfaces in one plane would
    /// flicker.
    /// </summary>
    private static Spot OnWall(float x, float z, Vector3 facing, Finish wall) =>
        new Spot(new Vector3(x, 1.85f, z), facing, wall.Lettering).Moved(nearer: 0.01f);
}
