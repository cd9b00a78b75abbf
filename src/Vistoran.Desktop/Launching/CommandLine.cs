/*
 * Declares the options, parses the arguments and, if they hold up, invokes the action that builds
 * Options and calls the program. CheckLaunch and ParseSize run inside that action, so they are
 * skipped when --help or --version answers instead. Every refusal here is a StartupException,
 * which Run lets through to its caller.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vistoran.Composition;

namespace Vistoran.Desktop.Launching;

internal static class CommandLine
{
    public const int SmallestSide = 240;
    private const int LargestSide = 8192;

    /// <summary>Answers --help and --version itself; otherwise hands the options to the program.</summary>
    public static int Run(string[] args, Action<Options> program)
    {
        var link = new Argument<string?>("LINK")
        {
            Description = "A link to an exhibition: .../view/ID",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var service = new Option<string?>("--service")
        {
            Description = "The exhibition service's base address. Without one, the bundled samples are served.",
            HelpName = "URL",
        };
        // The file may be left out, so a null value does not tell whether the option was given.
        // The action therefore asks for the option's result as well.
        var editor = new Option<string?>("--editor")
        {
            Description = "Open the editor, with an exhibition document if one is named.",
            HelpName = "FILE",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var host = new Option<bool>("--host")
        {
            Description = "Talk to an embedding host in JSON lines on standard input and output.",
        };
        var size = new Option<string?>("--size") { Description = "The window's size, such as 390x844.", HelpName = "WxH" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Where to keep files between runs.", HelpName = "DIR" };
        var command = new RootCommand("Visit virtual 3-D exhibitions, and build them.")
        {
            link, service, editor, host, size, dataDir,
        };
        // Runs only within Invoke below. The arguments are evaluated before the program is called,
        // so a bad size or a missing file stops the launch first.
        command.SetAction(parsed => program(new Options(
            CheckLaunch(parsed.GetValue(link), parsed.GetResult(editor) is not null, parsed.GetValue(editor)),
            parsed.GetValue(service),
            parsed.GetValue(host),
            parsed.GetValue(size) is { } text ? ParseSize(text) : null,
            parsed.GetValue(dataDir))));

        // Without a replacer, an argument that starts with @ is taken as it stands and not as the
        // name of a file of further arguments.
        ParseResult result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // The parser would take a misspelt option for the link or for another option's value.
        string? stray = result.Tokens
            .FirstOrDefault(token => token.Type == TokenType.Argument && token.Value.StartsWith('-'))?.Value;
        // The stray option is reported before the parser's own errors, which may only be its
        // consequences. This also refuses genuine values that begin with a dash, such as a folder
        // named -data. The default handler is off because it would catch a StartupException from
        // the action and print it in its own way.
        return stray is not null ? throw StartupException.Usage($"Unexpected option '{stray}'.")
            : result.Errors is [var error, ..] ? throw StartupException.Usage(error.Message)
            : result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static LaunchRequest CheckLaunch(string? link, bool opensEditor, string? file)
    {
        if (link is not null && opensEditor)
        {
            throw StartupException.Usage("A link opens the viewer, so it cannot go with --editor.");
        }

        // The path is made absolute here, so a later change of the working directory cannot alter
        // which file is meant.
        return file is null || File.Exists(file)
            ? new LaunchRequest(link, opensEditor, file is null ? null : Path.GetFullPath(file))
            : throw new StartupException($"There is no file '{file}'.", exitCode: 2);
    }

    /// <summary>
    /// 390x844 gives (390, 844). 390x100 fails because 100 is below the smallest side, and
    /// 390x844x2 because it has three parts.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [string first, string second] && ParseSide(first) is { } width && ParseSide(second) is { } height
            ? (width, height)
            : throw StartupException.Usage($"--size takes WxH, each from {SmallestSide} to {LargestSide}, not '{text}'.");

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign or a space gives null, as does a number too
    /// large for an int.
    /// </summary>
    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
            && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
