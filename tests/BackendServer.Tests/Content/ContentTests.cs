using BackendServer.Tests.Support;

namespace BackendServer.Tests.Content;

public sealed class ContentTests : IAsyncLifetime
{
    private TestServer server = null!;
    private HttpClient anonymous = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        anonymous = new HttpClient { BaseAddress = server.Host.AnonymousUrl };
    }

    public async Task DisposeAsync()
    {
        anonymous.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task Meta_data_is_served_without_a_session_and_follows_the_file()
    {
        var path = Path.Combine(server.ContentFolder, "config", "meta_data.json");
        Assert.Equal(404, (int)(await anonymous.GetAsync("/api/v1/rpc/GET_META_DATA")).StatusCode);

        await File.WriteAllTextAsync(path, """{"version":1}""");
        var first = await anonymous.GetStringAsync("/api/v1/rpc/GET_META_DATA");
        await File.WriteAllTextAsync(path, """{"version":22}""");
        var changed = await anonymous.GetStringAsync("/api/v1/rpc/GET_META_DATA");
        await File.WriteAllTextAsync(path, """{"version":3""");
        var broken = await anonymous.GetStringAsync("/api/v1/rpc/GET_META_DATA");

        Assert.Equal("""{"version":1}""", first);
        Assert.Equal("""{"version":22}""", changed);
        Assert.Equal("""{"version":22}""", broken);
    }

    [Fact]
    public async Task The_redirect_flag_is_false_and_other_names_are_not_found()
    {
        Assert.Equal("false", await anonymous.GetStringAsync("/api/v1/rpc/ANONYMOUS_IMPLICIT_NAKAMA_REDIRECT_STATUS"));
        Assert.Equal(404, (int)(await anonymous.GetAsync("/api/v1/rpc/GET_SOMETHING_ELSE")).StatusCode);
        Assert.Equal(404, (int)(await anonymous.GetAsync("/v2/account")).StatusCode);
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("config/../../outside.json")]
    [InlineData("/etc/passwd")]
    public void Documents_outside_the_content_folder_are_never_read(string path)
    {
        File.WriteAllText(Path.Combine(server.Folder, "outside.json"), "{}");
        var library = new BackendServer.Content.ContentLibrary(server.ContentFolder, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        Assert.Null(library.GetText(path));
    }
}
