/*
 * Exercises WwwTestGameSparks against a real local backend, and DeveloperSettings against a
 * temporary file. AdminServer is started before each test and stopped after it; its Staff settings
 * hold a valid login and its Client method gives a client in tool mode. The tests compare return
 * values, callbacks, exceptions and captured log text, because a failed request is reported
 * through several of these at once.
 */
using System.Net;

namespace Game.Tests.Admin;

/// <summary>The admin client: what it sends in tool mode, that a running game sends nothing, and how failures reach callers.</summary>
public sealed class AdminClientTests : IAsyncLifetime
{
    readonly AdminServer _server = new();

    public Task InitializeAsync() => _server.InitializeAsync();

    public Task DisposeAsync() => _server.DisposeAsync();

    [Fact]
    public void In_a_running_game_no_request_is_sent_and_no_callback_is_called()
    {
        // The login is valid, so tool mode being off is the only thing that can stop the requests.
        var client = new WwwTestGameSparks(_server.Staff, toolMode: false);
        var called = false;

        Assert.Equal("", client.RestApiAddNewPropertySet("{}", _ => called = true));
        Assert.Equal("", client.RestApiDeletePropertie("VG_CASH_10K", (_, _) => called = true));
        Assert.Null(client.RestApiCall("Offers", Enumerations.GamesparksMethodName.find, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata, "{}"));
        Assert.Null(client.RestApiGetVirtualGoods());

        Assert.False(called);
        // An address would be left here by a request, so the empty text shows that none was
        // prepared.
        Assert.Equal("", client.Url);
    }

    [Fact]
    public void In_tool_mode_the_staff_login_reaches_the_admin_api_and_a_wrong_one_is_refused()
    {
        var reply = _server.Client().RestApiCall("Offers", Enumerations.GamesparksMethodName.find, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata, """{"query":{"ID":"weekend-deal"}}""");
        Assert.Contains("\"Header\":\"Weekend Deal\"", reply);

        // The copy keeps the address and user and changes only the password, so the 401 can come
        // from nothing else.
        var stranger = new WwwTestGameSparks(_server.Staff with { StaffPassword = "guess" }, toolMode: true);
        var failure = Assert.Throws<HttpRequestException>(() => stranger.RestApiGetVirtualGoods());
        Assert.Equal(HttpStatusCode.Unauthorized, failure.StatusCode);
    }

    [Fact]
    public void A_failed_staff_request_is_logged_reported_as_failure_to_its_callback_and_raised()
    {
        var client = _server.Client();
        // These start as null so that a callback that was never called can be told from one called
        // with false or an empty text.
        bool? oneFlag = null;
        (bool, bool)? twoFlags = null;
        string? text = null;
        using var log = new LogCapture();

        // The admin API keeps property sets read-only: every staff write on them is refused.
        Assert.Throws<HttpRequestException>(() => client.RestApiAddNewPropertySet("{}", ok => oneFlag = ok));
        Assert.Throws<HttpRequestException>(() => client.RestApiDeletePropertie("VG_CASH_10K", (done, failed) => twoFlags = (done, failed)));
        Assert.Throws<HttpRequestException>(() => client.RestApiPutPropertie(null, "VG_CASH_10K", reply => text = reply));

        // Assert.False also fails on null, so this proves that the callback was called, and with
        // false.
        Assert.False(oneFlag);
        // The delete callback takes two flags, done and failed; a refused delete sets both, so
        // done alone does not mean success.
        Assert.Equal((true, true), twoFlags);
        Assert.Equal("", text);
        Assert.Contains(log.Messages, m => m.Contains("Adding new property Set... error"));
        // The staff password must stay out of the log even when a request fails.
        Assert.DoesNotContain(log.Messages, m => m.Contains(AdminServer.Password));
    }

    [Fact]
    public void The_environment_wins_over_the_settings_file_and_the_password_is_never_printed()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "developer.json");
        File.WriteAllText(file, """{"AdminUrl":"http://127.0.0.1:9/","StaffUser":"file-user","StaffPassword":"file-secret"}""");

        // The function passed in takes the place of the environment lookup; null means the
        // variable is not set, so every value comes from the file.
        var fromFile = DeveloperSettings.Load(_ => null, file);
        // Only the password variable is set, so the user still comes from the file: the
        // environment overrides value by value, not as a whole.
        var fromEnvironment = DeveloperSettings.Load(name => name == DeveloperSettings.PasswordVariable ? "env-secret" : null, file);

        Assert.Equal(("http://127.0.0.1:9/", "file-user", "file-secret"), (fromFile.AdminUrl, fromFile.StaffUser, fromFile.StaffPassword));
        Assert.Equal(("file-user", "env-secret"), (fromEnvironment.StaffUser, fromEnvironment.StaffPassword));
        // "secret" is part of both passwords, so this catches either of them in the printed text.
        Assert.DoesNotContain("secret", fromEnvironment.ToString());
        // A missing file is not an error; it gives settings without credentials.
        Assert.False(DeveloperSettings.Load(_ => null, Path.Combine(folder.Path, "missing.json")).HasCredentials);
    }
}
