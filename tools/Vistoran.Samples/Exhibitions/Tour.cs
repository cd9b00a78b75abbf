/*
 * Holds the words spoken at the stops of the default exhibition, one narration for each stop that
 * WeatherIndoors adds. The texts speak of what the visitor sees there, such as a knot, a fern or
 * what hangs on the left, so they have to change when those works move.
 */
namespace Vistoran.Samples;

/// <summary>The guided tour of the default exhibition.</summary>
internal static class Tour
{
    public static readonly Narration Welcome = new(
        "Welcome",
        "Welcome to Weather Indoors. Everything here began as a rule. This knot is the simplest one that cannot be undone.");

    public static readonly Narration Currents = new(
        "Currents", "Ines Varga let a single thread drift, and drew it again and again. It is brightest where it moved least.");

    public static readonly Narration Herbarium = new(
        "Herbarium",
        "Look at one leaflet of this fern, and then at the whole frond. Yuna Mori grew both from the same sentence.");

    public static readonly Narration Colour = new(
        "Colour", "Noor Haddad cut one day's sky into strips. Morning is on your left, and evening on your right.");

    public static readonly Narration Constructions = new(
        "Constructions",
        "Oskar Benedek threw a die for every square. Any pattern you find here is one that you brought with you.");

    public static readonly Narration Distances = new(
        "Distances", "We end at dawn, in a valley that Tomas Aurell made from seven lines. Stay as long as you like.");

    /// <summary>
    /// Listed by hand in the order in which WeatherIndoors adds its stops, so a new narration has
    /// to be entered here too.
    /// </summary>
    public static IEnumerable<Narration> All => [Welcome, Currents, Herbarium, Colour, Constructions, Distances];
}
