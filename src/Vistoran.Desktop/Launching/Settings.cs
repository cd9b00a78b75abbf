/*
 * Layers the configuration sources, binds them to AppSettings and checks its addresses before
 * anything else can use them. Load is the only entry point, and unreadable or ill-typed settings
 * leave it as a StartupException with the default exit code.
 */
using Microsoft.Extensions.Configuration;
using Vistoran.DevServer;
using Vistoran.Platform.Web;

namespace Vistoran.Desktop.Launching;

/// <summary>All settings: appsettings.json beside the program, then VISTORAN_ variables, then the options.</summary>
/// <param name="Samples">Antialiasing samples per pixel; null leaves the choice to the renderer.</param>
internal sealed record Settings(AppSettings App, SampleAccount? SampleAccount, string DataDir, int? Samples)
{
    public static Settings Load(Options options)
    {
        // The keys must equal the names that are read back below, hence nameof.
        var fromOptions = new Dictionary<string, string?>
        {
            [nameof(AppSettings.ServiceAddress)] = options.Service,
            [nameof(DataDir)] = options.DataDir,
        };
        try
        {
            // Later sources win. Options that were not given are left out, since their null would
            // hide a value from the file or the environment. The prefix is cut off, so
            // VISTORAN_DataDir sets DataDir.
            IConfiguration all = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables("VISTORAN_")
                .AddInMemoryCollection(fromOptions.Where(option => option.Value is not null))
                .Build();
            AppSettings app = all.Get<AppSettings>() ?? new AppSettings();
            // A refused address throws a StartupException, which the filter below does not match,
            // so it keeps its own message and exit code 2.
            CheckAddress("service address", app.ServiceAddress);
            CheckAddress("template host", app.TemplateHost);
            // An empty DataDir counts as unset and gives the default folder.
            return new Settings(
                app,
                all.GetSection(nameof(SampleAccount)).Get<SampleAccount>(),
                all[nameof(DataDir)] is { Length: > 0 } dir ? dir : DefaultDataDir,
                all.GetValue<int?>(nameof(Samples)));
        }
        catch (Exception exception) when (exception is InvalidDataException or InvalidOperationException or IOException)
        {
            throw new StartupException($"The settings cannot be read. {exception.Message}");
        }
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; otherwise the result
    /// would be empty.
    /// </summary>
    private static string DefaultDataDir => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vistoran");

    /// <summary>
    /// An empty address passes, as it means that none is set.
    /// </summary>
    private static void CheckAddress(string what, string address)
    {
        if (address.Length > 0 && !WebAddress.TryParse(address, allowsFiles: false, out _))
        {
            throw StartupException.Usage($"The {what} must be an http or https address, not '{address.TrimEnd('/')}'.");
        }
    }
}
