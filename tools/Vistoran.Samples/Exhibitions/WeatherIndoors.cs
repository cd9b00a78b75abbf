/*
 * Lays out six rooms that touch, joins them by doors and furnishes them one after another into a
 * single Exhibition, which is then written to the folder. Each Furnish method asks its room for a
 * Spot on a wall or the floor and hands it to the show; many of these calls return a Spot in turn,
 * on which a tour stop or another object is placed. Write adds to the same _show each time, so an
 * instance serves for one call.
 */
using Vistoran.DevServer;
using static Vistoran.Samples.Collection;
using static Vistoran.Samples.Side;

namespace Vistoran.Samples;

/// <summary>The default exhibition: a hall and five rooms, one for each artist, with every kind of artifact.</summary>
internal sealed class WeatherIndoors
{
    private static readonly Finish Chalk = new(0xF7F4EC), Midnight = new(0x27395C);

    /// <summary>
    /// The four numbers are two opposite corners, west and south first, then east and north.
    /// Neighbours repeat a number exactly, as here -6 is also the east side of _currents and 10 the
    /// south side of _colour. The doors count on that, so a wall has to be moved in both rooms.
    /// </summary>
    private readonly Room _hall = new(-6, 0, 6, 10, Chalk) { Features = { [North] = Midnight } };
    private readonly Room _currents = new(-15, 0, -6, 10, new(0xE3E8EC)) { Features = { [West] = new(0x3A4763) } };
    private readonly Room _herbarium = new(-15, 10, -6, 20, new(0xF3EFE2)) { Features = { [West] = new(0x47614F) } };
    private readonly Room _colour = new(-6, 10, 6, 20, Chalk);
    private readonly Room _constructions = new(6, 10, 15, 20, Chalk) { Features = { [East] = new(0xE2B254) } };
    private readonly Room _distances = new(6, 0, 15, 10, new(0xEFE6DA)) { Features = { [East] = new(0x7A3B38) } };

    private readonly Exhibition _show = new(
        "weather-indoors",
        new Listing(Exhibition.IdOf(1), "Weather Indoors", SampleAccount.UserId, SampleAccount.Name, 50, 12_480, 934, 100));

    public void Write(SampleFolder folder)
    {
        new FloorPlan(_hall, _currents, _herbarium, _colour, _constructions, _distances)
        {
            // A door between two rooms is listed once, from either side: the hall's west door is
            // also the east door of _currents. The hall's south door is the entrance. The others
            // make a ring, so a visitor can walk from the hall through the five rooms and back
            // without turning round.
            Doors =
            [
                _hall.Middle(South), _hall.Middle(West), _hall.Middle(North), _hall.Middle(East),
                _currents.Middle(North), _distances.Middle(North), _colour.Middle(West), _colour.Middle(East),
            ],
        }.WriteInto(_show.Document);

        // In the order of the tour.
        FurnishFront();
        // The calls from here on add the tour's stops, in the same order as Tour.All. Swapping two
        // of them would change the route.
        FurnishHall();
        FurnishCurrents();
        FurnishHerbarium();
        FurnishColour();
        FurnishConstructions();
        FurnishDistances();
        _show.Write(folder, FirstLight, Midnight);
    }

    private void FurnishFront()
    {
        // The hall is 10 deep, so 11.5 south of its middle is 6.5 outside the entrance. The
        // visitor starts there, looking at the title and the poster on the outer wall.
        _show.StartAt(_hall.Floor(0f, -11.5f, North));
        _show.AddText("Weather\nIndoors", _hall.Outside(South, -4f, 2.35f), 0.62f, isBold: true);
        _show.AddText("Five artists draw with rules", _hall.Outside(South, -4f, 1.4f), 0.18f);
        _show.AddFlat("image", Prints.Poster, _hall.Outside(South, 4.1f, 2.05f), new(2.7f, 1.8f), Frame.Black);
    }

    private void FurnishHall()
    {
        // The middle of the hall's walls is taken by doors, so works and texts hang to the side,
        // and the room names at 0 hang above the doors at 3.45.
        _show.AddText("Weather Indoors", _hall.On(North, -3.85f, 2.65f), 0.36f, isBold: true);
        _show.AddText(WallTexts.Welcome, _hall.On(North, -3.85f, 1.65f), 0.115f);
        _show.Hang(SpringTide, _hall.On(North, 3.85f, 1.9f), Frame.Gilt);
        _show.AddFlat("html", Prints.WebPage, _hall.On(East, 3.35f), new(1.8f, 1.32f));
        _show.AddText("Currents", _hall.On(West, 0f, 3.45f), 0.26f);
        _show.AddText("Colour", _hall.On(North, 0f, 3.45f), 0.26f);
        _show.AddText("Distances", _hall.On(East, 0f, 3.45f), 0.26f);
        // AddCase returns the spot of the case, and the jar is raised by 0.95 from there to stand
        // on it.
        _show.Stand(Vessel.RainJar, _show.AddCase(DisplayCaseType.Type1, _hall.Floor(-4.9f, -3.3f, East)).Moved(up: 0.95f));
        PointTo(2, "Slow Water", _hall.On(South, -3.85f));
        PointTo(8, "After Dark", _hall.On(South, 3.85f));

        Spot middle = _hall.Floor(0f, 0f);
        _show.Stand(Knot.Whirlwind, middle);
        _show.AddStop(middle, 3.6f, Tour.Welcome, Knot.Whirlwind);
    }

    private void FurnishCurrents()
    {
        Introduce("Currents", WallTexts.Currents, _currents.On(North, -3.1f));
        _show.Hang(Thermals, _currents.On(West, -3.3f), Frame.Silver);
        // Hang returns the spot of the picture, so the stop moves along when the picture is hung
        // elsewhere.
        _show.AddStop(_show.Hang(NightWind, _currents.On(West), Frame.Silver), 4f, Tour.Currents, NightWind);
        _show.Hang(Breath, _currents.On(West, 3.3f), Frame.Silver);
        _show.Hang(Estuary, _currents.On(South, 0f, 1.85f), Frame.Oak);
        _show.AddFlat("video", Film.SlowSea, _currents.On(East, 3.3f), new(2.4f, 1.35f), Frame.Black);
    }

    private void FurnishHerbarium()
    {
        Introduce("Herbarium", WallTexts.Herbarium, _herbarium.On(South, 3.1f));
        _show.Hang(BaySprig, _herbarium.On(West, -2.4f), Frame.Mahogany);
        _show.Hang(WildOats, _herbarium.On(West), Frame.Mahogany);
        _show.Hang(CowParsley, _herbarium.On(West, 2.4f), Frame.Mahogany);
        _show.Hang(WildCarrot, _herbarium.On(North, -2.2f), Frame.Matted);
        _show.AddStop(_show.Hang(LadyFern, _herbarium.On(North), Frame.Matted), 4f, Tour.Herbarium, LadyFern);
        _show.Hang(Clocks, _herbarium.On(North, 2.2f), Frame.Matted);
        _show.Stand(Vessel.ReedBottle, _show.AddCase(DisplayCaseType.Type5, _herbarium.Floor(3.4f, 3.4f)).Moved(up: 1.15f));

        // The case is set back by 0.01 from the spot that On gives, so that it meets the wall.
        // From the spot it returns, shelf goes up 0.08 and out 0.23, and the two vessels stand on
        // it 0.7 apart.
        Spot shelf =
            _show.AddCase(DisplayCaseType.Type3, _herbarium.On(East, 3.3f, 1.05f).Moved(nearer: -0.01f)).Moved(0f, 0.08f, 0.23f);
        _show.Stand(Vessel.ReedBottle, shelf.Moved(-0.35f), 1.5f);
        _show.Stand(Vessel.RainJar, shelf.Moved(0.35f), 0.8f);
    }

    private void FurnishColour()
    {
        Introduce("Colour", WallTexts.Colour, _colour.On(West, 3.35f));
        _show.Hang(Ember, _colour.On(North, -4f, 1.95f), Frame.None);
        // This wall has no door, so the middle picture can hang at 0, with its neighbours 4 to
        // either side.
        _show.AddStop(_show.Hang(LongNoon, _colour.On(North, 0f, 1.95f), Frame.None), 5f, Tour.Colour, LongNoon);
        _show.Hang(DeepEnd, _colour.On(North, 4f, 1.95f), Frame.None);
        _show.Hang(Afterimage, _colour.On(South, -3.85f), Frame.White);
        _show.Hang(Eclipse, _colour.On(South, 3.85f), Frame.White);
        _show.AddText("Herbarium", _colour.On(West, 0f, 3.45f), 0.26f);
        _show.AddText("Constructions", _colour.On(East, 0f, 3.45f), 0.26f);
    }

    private void FurnishConstructions()
    {
        Introduce("Constructions", WallTexts.Constructions, _constructions.On(South, -3.1f));
        _show.AddStop(_show.Hang(MarketDay, _constructions.On(North, 0f, 1.85f), Frame.Black), 4f, Tour.Constructions, MarketDay);
        _show.Hang(Interchange, _constructions.On(East, -2.9f), Frame.Black);
        _show.Hang(HighPressure, _constructions.On(East), Frame.White);
        _show.Hang(Conjunction, _constructions.On(East, 2.9f), Frame.Black);

        Spot panel = _show.AddCase(DisplayCaseType.Type8, _constructions.Floor(-3.5f, 3.4f, East));
        // The panel stands free on the floor, so its spot has no wall to take lettering from. The
        // copy made here gets that of Chalk and changes nothing else.
        _show.Hang(SmallTalk, panel.Moved(0f, 1.65f, 0.07f) with { Lettering = Chalk.Lettering }, Frame.Oak);
    }

    private void FurnishDistances()
    {
        Introduce("Distances", WallTexts.Distances, _distances.On(North, 3.1f));
        _show.Hang(RainComing, _distances.On(East, -3.4f), Frame.Gilt);
        _show.AddStop(_show.Hang(FirstLight, _distances.On(East), Frame.Gilt), 4.2f, Tour.Distances, FirstLight);
        _show.Hang(Moonrise, _distances.On(East, 3.4f), Frame.Gilt);
        _show.Hang(StillWater, _distances.On(South, -1.9f), Frame.Walnut);
        _show.Hang(DuneHour, _distances.On(South, 1.9f), Frame.Walnut);
    }

    /// <summary>A poster that leads to one of the small exhibitions.</summary>
    private void PointTo(int number, string title, Spot spot)
    {
        // The title finds the picture and the number makes the link, so both must name the same
        // show in SmallShows. A wrong pair would show one exhibition and lead to another.
        var poster = new Exhibit($"exhibitions/{SampleFolder.Slug(title)}/thumbnail.jpg", title, "Another exhibition.");
        _show.AddFlat("image", poster, spot, new(1.6f, 1f)).Link = Exhibition.IdOf(number);
        _show.AddText($"Also showing: {title}", spot.Moved(up: 0.75f), 0.13f);
    }

    /// <summary>
    /// Sets heading and text 0.6 apart around one spot, so a caller picks a single place clear of
    /// the doors.
    /// </summary>
    private void Introduce(string heading, string text, Spot spot)
    {
        _show.AddText(heading, spot.Moved(up: 0.55f), 0.24f, isBold: true);
        _show.AddText(text, spot.Moved(up: -0.05f), 0.095f);
    }
}
