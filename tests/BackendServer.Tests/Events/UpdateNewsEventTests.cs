/*
 * Checks that GET_UPDATE_NEWS and the public bundle address agree. Each test first ships the news
 * document, with or without its pictures, into the server's content folder, then creates or uses a
 * player and asks both. The event goes through a player's session, while the bundle is fetched by
 * a plain HTTP client that has none.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using BackendServer.Content;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Events;

/// <summary>
/// The shipped update news: announced with its hash to a player whose account is older than the news, and served as
/// that very bundle without a session.
/// </summary>
public sealed class UpdateNewsEventTests : IAsyncLifetime
{
    /// <summary>
    /// The pictures shipped alongside the news; without them the server neither announces nor
    /// serves a bundle.
    /// </summary>
    private static readonly string[] Pictures = ["bundles/ui/icons/Items/Falcon_Gold.png", "bundles/ui/icons/Crates/CrownCrate.png"];

    private readonly PlayerBed bed = new();
    private HttpClient anonymous = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        // Created only after the bed has started, because the server's address is not known
        // earlier.
        anonymous = new HttpClient { BaseAddress = bed.Server.Host.AnonymousUrl };
    }

    public async Task DisposeAsync()
    {
        anonymous.Dispose();
        await bed.DisposeAsync();
    }

    private void Ship(params string[] documents)
    {
        foreach (var document in documents)
            File.Copy(PlayerBed.Authored(document), Path.Combine(bed.Server.ContentFolder, document).EnsureFolder(), overwrite: true);
    }

    // The shipped news, written after the test's accounts are made.
    private void ShipNewsWrittenTomorrow()
    {
        Ship([UpdateNewsBundle.Document, .. Pictures]);
        var path = Path.Combine(bed.Server.ContentFolder, UpdateNewsBundle.Document);
        var news = JsonNode.Parse(File.ReadAllText(path))!;
        // An account made now is older than a date one day ahead, which is the condition for
        // announcing the news to it.
        news["Date"] = DateTime.UtcNow.AddDays(1).ToString("yyyy-MM-ddTHH:mmZ", System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(path, news.ToJsonString());
    }

    [Fact]
    public async Task The_announced_hash_is_the_served_bundles_and_the_bundle_holds_every_page_and_its_configuration()
    {
        ShipNewsWrittenTomorrow();
        var player = await bed.PlayerAsync();

        var reply = await bed.CallAsync(player, "GET_UPDATE_NEWS", []);
        var bytes = await anonymous.GetByteArrayAsync("/api/v1/rpc/UPDATE_NEWS_BUNDLE");

        // The hash is the uppercase hexadecimal SHA-256 of the downloaded bytes, so the bundle
        // must come out byte for byte the same each time it is built or served.
        Assert.Equal(Convert.ToHexString(SHA256.HashData(bytes)), (string?)reply["hash"]);
        var authored = JsonNode.Parse(File.ReadAllText(Path.Combine(bed.Server.ContentFolder, UpdateNewsBundle.Document)))!;
        Assert.Equal((string?)authored["Date"], (string?)reply["date"]);
        using var zip = new ZipArchive(new MemoryStream(bytes));
        var config = JsonNode.Parse(new StreamReader(zip.GetEntry("config.json")!.Open()).ReadToEnd())!["Items"]!.AsArray();
        // Names and page numbers are compared as sequences, so the order of the pages counts too.
        Assert.Equal(authored["Pages"]!.AsArray().Select(p => ((string?)p!["name"], (int)p["page"]!)), config.Select(p => ((string?)p!["name"], (int)p["page"]!)));
        // The entry's Length is its uncompressed size, so it can be compared with the picture
        // file's own size.
        Assert.Equal(File.ReadAllBytes(PlayerBed.Authored(Pictures[0])).Length, zip.GetEntry("news_falcon.png")!.Length);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("no pictures", false)]
    [InlineData("older than the account", true)]
    public async Task Without_news_a_picture_or_an_account_older_than_the_news_nothing_is_announced(string case_, bool served)
    {
        if (case_ == "no pictures")
            Ship(UpdateNewsBundle.Document);
        // Here the date is left as shipped, which is earlier than the account about to be made.
        if (case_ == "older than the account")
            Ship([UpdateNewsBundle.Document, .. Pictures]);
        var player = await bed.PlayerAsync();

        Assert.Empty(await bed.CallAsync(player, "GET_UPDATE_NEWS", []));
        // The account's age only silences the announcement: the bundle is still served with 200.
        // Without the document or its pictures there is no bundle, hence 404.
        Assert.Equal(served ? 200 : 404, (int)(await anonymous.GetAsync("/api/v1/rpc/UPDATE_NEWS_BUNDLE")).StatusCode);
    }
}
