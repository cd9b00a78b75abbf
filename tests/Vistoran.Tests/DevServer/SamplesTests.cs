/*
 * Starts the development server with its default samples and checks that the listed exhibitions
 * can really be opened. It reads each model, gathers the preview and sample addresses into one
 * set, then requests each file.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vistoran.DevServer;

namespace Vistoran.Tests.DevServer;

public sealed partial class SamplesTests
{
    [Fact]
    public async Task EveryListedSampleIsADocumentWhoseFilesAreServed()
    {
        CancellationToken cancellation = TestContext.Current.CancellationToken;
        using var server = DevelopmentServer.Start();
        using var client = new HttpClient(new HttpClientHandler { UseProxy = false }) { BaseAddress = new Uri(server.Address) };
        JsonArray list = JsonNode.Parse(await client.GetStringAsync("exhibitions", cancellation))!.AsArray();
        string?[] ids = [.. list.Select(entry => (string?)entry!["_id"])];
        // The exhibition that the app opens by default has to be among the samples.
        Assert.Contains(new AppSettings().DefaultExhibition, ids);
        Assert.Distinct(ids);

        HashSet<string> files = [.. list.Select(entry => (string)entry!["image"]!["preview"]!)];
        foreach (string? id in ids)
        {
            string text = await client.GetStringAsync($"exhibitions/{id}/model", cancellation);
            // The id inside the document must match the listed one.
            Assert.Equal(id, Json.Read<ExhibitionData>(text).ExhibitionId);

            // Addresses in a document are first turned into bundle addresses, the form in which
            // they are requested. The set keeps shared files from being fetched twice.
            files.UnionWith(SampleAddress().Matches(text).Select(match => TemplateAddress.ToBundle(match.Value)));
        }

        foreach (string file in files)
        {
            using HttpResponseMessage response = await client.GetAsync(file, cancellation);
            Assert.True(response.IsSuccessStatusCode, $"{file} is not served.");
        }
    }

    /// <summary>
    /// The match starts right after an opening quote and runs to the next one, so the quotes stay
    /// out of the address.
    /// </summary>
    [GeneratedRegex("(?<=\")samples/[^\"]+")]
    private static partial Regex SampleAddress();
}
