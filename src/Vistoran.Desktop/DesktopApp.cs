/*
 * Starts the desktop program and drives its main loop. Run loads the settings, creates the window
 * and engine, provides the engine with its services and starts the application, then steps a frame
 * at a time until a quit is requested or signalled. The engine calls back into Draw to render and
 * present. The order of setup matters, since later steps use what earlier ones made, and the using
 * declarations release it all in reverse.
 */
using System.Runtime;
using Vistoran.Composition;
using Vistoran.Desktop.Audio;
using Vistoran.Desktop.Graphics;
using Vistoran.Desktop.Hosting;
using Vistoran.Desktop.Launching;
using Vistoran.Desktop.Windowing;
using Vistoran.DevServer;
using Vistoran.Platform.Input;
using Vistoran.Platform.Media;
using Vistoran.Platform.Rendering;
using Vistoran.Platform.Storage;
using Vistoran.Platform.Web;

namespace Vistoran.Desktop;

/// <summary>Gives an engine this computer's devices and runs its frames until the user, the host or the system ends it.</summary>
internal sealed class DesktopApp(Options options)
{
    /// <summary>
    /// Null until a draw fails. A successful draw does not clear it, so the same message after a
    /// good frame stays unreported.
    /// </summary>
    private string? _lastDrawFailure;

    public void Run()
    {
        Settings settings = Settings.Load(options);
        using var signals = new QuitSignals();
        using HostPipes? pipes = options.HasHost ? new HostPipes() : null;
        // Declared before the engine and the renderer, so it is disposed after both of them.
        using var window = new Window(options.Size);
        using DevelopmentServer? server = settings.App.ServiceAddress.Length == 0 ? ServeSamples(settings) : null;
        using var engine = new Engine(WriteLog);
        UseDataFolder(settings.DataDir);
        if (SecretService.OfSession() is { } keyring)
        {
            ProtectedStore.Current.UseKeyring(keyring);
        }

        window.ReportSize();

        using var renderer = new GlRenderer(Window.GetProcAddress, settings.Samples);
        using var cursor = new SystemCursor(window);
        var desktop = new DesktopServices(window);
        engine.Provide<IGraphics>(renderer);
        engine.Provide<IClipboard>(desktop);
        engine.Provide<ITextEntry>(desktop);
        engine.Provide<IBrowser>(desktop);
        engine.Provide<ISaveDialog>(new SystemSaveDialog(window));
        engine.Provide<IAudioOutput>(new AudioDevice());
        // The closure ties the engine's drawing to this renderer and window.
        engine.Draw = () => Draw(renderer, window);

        // ServeSamples may have filled in the service address by now, and the application is
        // started with those same settings.
        Application.Start(settings.App, options.Launch);
        if (pipes is not null)
        {
            engine.Provide(new HostService(pipes));
        }

        // Asks the collector to avoid full blocking collections where it can, as they would show
        // as stalls between frames.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var events = new EventPump(window);
        var pacer = new FramePacer();
        // Events are pumped before the step so that it sees this frame's input. The cursor and the
        // wake state are applied after it, so they follow what the step has just set.
        while (!engine.IsQuitRequested && !signals.WasSignalled)
        {
            float seconds = pacer.WaitForNextFrame(window.FramesPerSecond);
            events.Pump();
            engine.Step(seconds);
            cursor.Show(Cursors.Current);
            window.KeepAwake(Screen.Current.KeepAwake);
        }
    }

    // A fault in drawing usually repeats every frame, so it is reported only when it changes.
    private void Draw(GlRenderer renderer, Window window)
    {
        try
        {
            renderer.Draw();
        }
        catch (Exception exception)
        {
            // Messages A, A, B, A are logged as A, B, A.
            if (exception.Message != _lastDrawFailure)
            {
                Log.Failure("Drawing", exception);
            }

            _lastDrawFailure = exception.Message;
        }

        // Reached after a failure too, so a fault in drawing does not stop the window from being
        // presented.
        window.Present();
    }

    private static DevelopmentServer ServeSamples(Settings settings)
    {
        try
        {
            SampleAccount account = settings.SampleAccount ?? new SampleAccount();
            DevelopmentServer server = DevelopmentServer.Start(account);
            // Written into the shared settings, so the application reaches the local server as it
            // would a named service.
            settings.App.ServiceAddress = server.Address;
            settings.App.SignInHint = $"Sample account: {account.Email} / {account.Password}";
            return server;
        }
        catch (IOException exception)
        {
            throw new StartupException($"The samples cannot be served. {exception.Message} Name a service with --service.");
        }
    }

    private static void UseDataFolder(string location)
    {
        try
        {
            DataFolder.Current.Use(location);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Only failures that another folder could cure become a startup message. Other
            // exceptions pass through unchanged.
            throw new StartupException($"The data folder '{location}' cannot be written. Name another with --data-dir.");
        }
    }

    private static void WriteLog(LogSeverity severity, string message) => Console.Error.WriteLine(severity switch
    {
        LogSeverity.Error => $"error: {message}",
        LogSeverity.Warning => $"warning: {message}",
        _ => message,
    });
}
