/*
 * Keeps the wall texts as raw strings, whose line breaks are shown as they stand while the
 * indentation is cut off up to the closing quotes. WeatherIndoors sets Welcome in the hall at size
 * 0.115 and the others through Introduce at 0.095, so a longer line takes more wall beside a door.
 */
namespace Vistoran.Samples;

/// <summary>What is written on the walls of the default exhibition. The lines are broken to fit between the doors.</summary>
internal static class WallTexts
{
    public const string Welcome = """
        Nobody designs a cloud. A few simple rules and
        a little chance are enough, and no two are alike.

        The five artists in these rooms work the same way.
        Each wrote down a rule, let it run, and kept
        what surprised them.
        """;

    public const string Currents = """
        Ines Varga

        Wind and water can be seen only
        by what they carry. Varga invents
        a current, then drops lines into it.
        """;

    public const string Herbarium = """
        Yuna Mori

        None of these plants was picked.
        Each was grown from a sentence
        that says how a stem divides.
        """;

    public const string Colour = """
        Noor Haddad

        Take the horizon out of a sunset
        and see what is left. These pictures
        ask for more time than they seem to.
        """;

    public const string Constructions = """
        Oskar Benedek

        A ruler, a compass and a die.
        Benedek makes the laws;
        chance does the governing.
        """;

    /// <summary>
    /// The count is that of the works hung in FurnishDistances, so the two change together.
    /// </summary>
    public const string Distances = """
        Tomas Aurell

        Five places that do not exist,
        made of little more than lines
        and the air between them.
        """;
}
