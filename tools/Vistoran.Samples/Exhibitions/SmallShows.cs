/*
 * Writes a row of exhibitions that share one room plan and differ in wall colour, frame, works and
 * listing. Write calls its local function Add once for each of them, and By builds the listing
 * that goes with it. The numbers given to By become exhibition ids, so they must not repeat, here
 * or in the other shows, which use 1, 13 and 14.
 */
using Vistoran.DevServer;
using static Vistoran.Samples.Collection;

namespace Vistoran.Samples;

/// <summary>One-room exhibitions that fill the list. They differ in all that can be sorted, filtered or searched.</summary>
internal static class SmallShows
{
    /// <summary>
    /// Ages are counted in hours, so 9 * Day is 216 hours and a bare 0.4 is 24 minutes.
    /// </summary>
    private const double Day = 24;

    public static void Write(SampleFolder folder)
    {
        const string Own = SampleAccount.Name;
        // The hall of the default exhibition points to number 2 and number 8 by title and number.
        // For those two, the name given here must equal the slug of the title, or the poster there
        // finds no thumbnail.
        Add("slow-water", By(2, "Slow Water", "Ines Varga", 5, 860, 212, 91),
            0x1F4A5C, Frame.Oak, Estuary, SpringTide, StillWater);
        Add("blueprints", By(3, "Blueprints for a Meadow", Own, 9 * Day, 3_150, 488, 64),
            0xE9E2D0, Frame.Matted, LadyFern, Clocks, WildCarrot);
        Add("aegean-light", By(4, "Το φως του Αιγαίου", "Ελένη Παπαδάκη", 26, 1_940, 371, 83),
            0xF4F1EA, Frame.White, SpringTide, DeepEnd, Eclipse);
        Add("misty-mountains", By(5, "霧の山々", "森川 春香", 21 * Day, 18_730, 1_206, 72),
            0x3C4A44, Frame.Walnut, RainComing, StillWater, Moonrise);
        Add("desert-hours", By(6, "ساعات الصحراء", "ليلى منصور", 4 * Day, 5_420, 1_530, 77),
            0xE6CDA8, Frame.Gilt, DuneHour, Ember, Afterimage);
        Add("circle-and-square", By(7, "Круг и квадрат", "Анна Соколова", 75 * Day, 7_305, 402, 35),
            0xB8432F, Frame.Black, MarketDay, SmallTalk, Conjunction);
        Add("after-dark", By(8, "After Dark", Own, 0.4, 12, 3, 48),
            0x23232E, Frame.Silver, NightWind, Breath, Moonrise);
        Add("heat", By(9, "Heat", "Noor Haddad", 160 * Day, 24_019, 655, 22),
            0x4A1F24, Frame.None, Afterimage, Ember, Thermals);
        Add("roadside", By(10, "Herbier des bords de route", "Éloïse Marchand", 40 * Day, 640, 97, 15),
            0x6F8468, Frame.Mahogany, WildOats, BaySprig, CowParsley);
        Add("detours", By(11, "A Short History of Going Round in Circles", "Oskar Benedek", 420 * Day, 9_876, 58, 9),
            0xE2B254, Frame.Black, Interchange, HighPressure, Eclipse);
        Add("one-day", By(12, "From Dawn to Moonrise", Own, 800 * Day, 2_201, 143, 4),
            0xDAD8E4, Frame.White, LongNoon, FirstLight, Moonrise);

        // The first work faces the entrance and is the cover.
        void Add(string name, Listing listing, uint wall, Frame frame, params Artwork[] works)
        {
            // One finish serves both the north wall, where the title and first work hang, and the
            // writing of the show.
            var feature = new Finish(wall);
            var room = new Room(-4, 0, 4, 8, new Finish(0xF7F4EC)) { Features = { [Side.North] = feature } };
            var show = new Exhibition(name, listing);
            new FloorPlan(room) { Doors = [room.Middle(Side.South)] }.WriteInto(show.Document);
            // The room is 8 deep, so 2.8 back from its middle is 1.2 inside the door, looking at
            // the first work.
            show.StartAt(room.Floor(0f, -2.8f, Side.North));
            show.AddText(listing.Title, room.On(Side.North, 0f, 3.45f), 0.24f, isBold: true);
            // Three places are filled, so fewer than three works would throw and a fourth would be
            // left out without notice.
            show.Hang(works[0], room.On(Side.North), frame);
            show.Hang(works[1], room.On(Side.West, 1.2f), frame);
            show.Hang(works[2], room.On(Side.East, -1.2f), frame);
            show.Write(folder, works[0], feature);
        }
    }

    private static Listing By(int number, string title, string author, double hoursAgo, int visits, int likes, int trending)
    {
        // Shows under the sample account's name get its user id and so belong to it. For other
        // authors the id is made from the name alone, cut from 32 hex digits to 24, so one
        // spelling must be kept for one author.
        string authorId = author == SampleAccount.Name ? SampleAccount.UserId : SampleFolder.IdOf(author).ToString("N")[..24];
        return new Listing(Exhibition.IdOf(number), title, authorId, author, hoursAgo, visits, likes, trending);
    }
}
