/*
 * Starts the program with something that must stop it and checks the exit code and the message. A
 * bad command line gives 2, while unreadable settings, a missing display or an unwritable data
 * folder give 1.
 */
namespace Vistoran.Desktop.Tests;

public class StartUpTests
{
    [Theory]
    [InlineData("--sevrice", 2, "Unexpected option '--sevrice'")]
    [InlineData("--size 800", 2, "--size takes WxH")]
    [InlineData("--editor /no/such.json", 2, "There is no file")]
    [InlineData("--service ftp://host VISTORAN_ServiceAddress=http://fine", 2, "not 'ftp://host'")]
    [InlineData("VISTORAN_HasGyroscope=perhaps", 1, "The settings cannot be read")]
    [InlineData("--service http://fine", 1, "There is no display")]
    public void WhatKeepsItFromStartingIsSaidInOneLine(string arguments, int exitCode, string message)
    {
        using var program = new RunningProgram(screen: null, arguments.Split(' '));

        Assert.Equal(exitCode, program.WaitForExit());
        // Single allows just one piece after the split, so even an empty second line in the log
        // would fail.
        Assert.Contains(message, Assert.Single(program.Log.Split('\n')));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsNamed()
    {
        // With a display present, only the folder can stop the start: /dev/null is no directory,
        // so nothing can be created beneath it.
        using var screen = new VirtualScreen();
        using var program = new RunningProgram(screen, "--data-dir", "/dev/null/data");

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("The data folder '/dev/null/data' cannot be written", program.Log);
    }
}
