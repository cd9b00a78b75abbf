using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Vistoran.DevServer;

/// <summary>Stands in for the exhibition service: serves the samples on a free loopback port until disposed, silently.</summary>
public sealed class DevelopmentServer : IDisposable
{
    /// <summary>Under the base address, so that a document names a file as "samples/" and its path.</summary>
    internal const string FilesPath = "/api/samples";

    private readonly WebApplication _application;

    private DevelopmentServer(WebApplication application) => _application = application;

    /// <summary>The service's base address, ending in "/api/".</summary>
    public string Address => _application.Urls.Single() + "/api/";

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="DirectoryNotFoundException">There are no samples.</exception>
    public static DevelopmentServer Start(SampleAccount? account = null, string? samplesFolder = null)
    {
        WebApplication application = Build(Path.GetFullPath(samplesFolder ?? FindSamples()), account ?? new SampleAccount());
        Task.Run(() => application.StartAsync()).GetAwaiter().GetResult();
        return new DevelopmentServer(application);
    }

    /// <summary>The nearest "samples" folder beside the program or above it.</summary>
    public static string FindSamples()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string samples = Path.Combine(folder.FullName, "samples");
            if (Directory.Exists(Path.Combine(samples, "exhibitions")))
            {
                return samples;
            }
        }

        throw new DirectoryNotFoundException($"There is no samples folder in or above {AppContext.BaseDirectory}.");
    }

    public void Dispose() => Task.Run(async () =>
    {
        // A download that nobody reads any more must not hold up the end of the program.
        await _application.StopAsync(new CancellationToken(canceled: true));
        await _application.DisposeAsync();
    }).GetAwaiter().GetResult();

    private static WebApplication Build(string samples, SampleAccount account)
    {
        // The empty builder reads no settings and has no log, so nothing can open another address or write to the console.
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = samples });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();

        WebApplication application = builder.Build();
        application.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(samples),
            RequestPath = FilesPath,
            ServeUnknownFileTypes = true,
        });

        var endpoints = new Endpoints(new SampleLibrary(samples), account);
        application.MapGet("/api/exhibitions", endpoints.ListExhibitions);
        application.MapGet("/api/exhibitions/{id}/model", endpoints.GetModel);
        application.MapGet("/api/artifacts/{id}", endpoints.GetArtifact);
        application.MapPost("/api/auth/vistoran", endpoints.SignIn);
        return application;
    }

    /// <summary>The default lifetime would take Ctrl+C and SIGTERM away from the program that runs the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
