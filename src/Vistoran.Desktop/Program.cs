/*
 * Runs the command line and turns a StartupException into a message on standard error and an exit
 * code.
 */
using Vistoran.Desktop;
using Vistoran.Desktop.Launching;

try
{
    return CommandLine.Run(args, options => new DesktopApp(options).Run());
}
catch (StartupException exception)
{
    Console.Error.WriteLine($"vistoran: {exception.Message}");
    return exception.ExitCode;
}
