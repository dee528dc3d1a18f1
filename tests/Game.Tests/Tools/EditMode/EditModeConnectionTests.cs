/*
 * Exercises the edit-mode connection's stored login, device facts and main-thread queue, and the
 * loading screen line that shows the stored user id. Connect reads the login back: the user id
 * lives in KeyValueStore, the token in protected storage. Each test gets its own TempDataFolder,
 * because xUnit builds a new instance per test, so what one test stores is not there for the next.
 */
using Engine;
using Engine.UI;
using Platform.DevSettings;
using Platform.ProtectedStorage;

namespace Game.Tests.Editor;

public sealed class EditModeConnectionTests : IDisposable
{
    readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    static EditModeConnectionToGamesparks NewConnection() =>
        new GameObject("EditModeConnection").AddComponent<EditModeConnectionToGamesparks>();

    [Fact]
    public void Connecting_a_device_that_stored_nothing_stores_empty_id_and_token_and_fills_the_device_facts()
    {
        var connection = NewConnection();
        Assert.Equal(("0", ""), (connection.AuthToken, connection.UserId));

        connection.Connect();

        Assert.Equal(("", ""), (connection.AuthToken, connection.UserId));
        Assert.True(KeyValueStore.HasKey("gamesparks.userid"));
        Assert.Equal("", new ProtectedFileStorage().Read("gamesparks.authtoken"));
        // The token must be found in protected storage and must have no entry under the same key
        // in KeyValueStore.
        Assert.False(KeyValueStore.HasKey("gamesparks.authtoken"));
        Assert.Equal((SystemInfo.deviceUniqueIdentifier, "Android", 10, data.DataPath),
            (connection.DeviceId, connection.Platform, connection.RequestTimeoutSeconds, connection.PersistentDataPath));
    }

    [Fact]
    public void A_stored_login_comes_back_at_the_next_connect_and_the_token_never_reaches_the_settings_file()
    {
        const string token = "eyJhbGciOiJSUzI1NiJ9.secret-login-token";
        var first = NewConnection();
        first.Connect();
        // Setting the two properties is what stores them; no save call follows, and the second
        // connection object can only learn them from storage.
        first.UserId = "fee13b42";
        first.AuthToken = token;

        var next = NewConnection();
        next.Connect();

        Assert.Equal((token, "fee13b42"), (next.AuthToken, next.UserId));
        Assert.DoesNotContain("secret-login-token", File.ReadAllText(Path.Combine(data.DataPath, KeyValueStore.FileName)));
        Assert.Equal(token, PlatformServices.ProtectedStorage.Read("gamesparks.authtoken"));
    }

    [Theory]
    [InlineData("fee13b42", "PlayerID: fee13b42")]
    [InlineData("", "PlayerID: ")]
    [InlineData(null, "PlayerID: Creating Account")]
    public void The_loading_screen_shows_the_stored_user_id(string? stored, string shown)
    {
        // With null the id is never set, so no key exists and the screen shows its "Creating
        // Account" text; a stored empty id is a different case and shows nothing after the label.
        if (stored is not null)
            NewConnection().UserId = stored;
        var line = new GameObject("PlayerID").AddComponent<Text>();
        new GameObject("UserInfo").AddComponent<LoadingScreenUserInfo>()._playerID = line;

        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal(shown, line.text);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.WindowsPlayer)]
    public void The_device_os_is_android_on_every_platform(RuntimePlatform platform)
    {
        Application.platform = platform;
        var connection = NewConnection();
        connection.Connect();

        // DeviceOS stays the same while Platform follows the running platform, so WindowsPlayer
        // gives ("ANDROID", "WindowsPlayer").
        Assert.Equal(("ANDROID", platform.ToString()), (connection.DeviceOS, connection.Platform));
    }

    [Fact]
    public void Actions_queued_from_two_threads_each_run_once_on_the_main_thread_in_their_order()
    {
        var connection = NewConnection();
        var ran = new List<(string Thread, int Index, bool OnMain)>();
        Parallel.For(0, 2, t =>
        {
            for (var i = 0; i < 50; i++)
            {
                // The lambda runs long after the loop has moved on, so it needs its own copy;
                // capturing i itself would record the loop's final value.
                var index = i;
                connection.ExecuteOnMainThread(() => ran.Add(("t" + t, index, MainThread.IsMainThread)));
            }
        });

        // Parallel.For has returned, so the 100 actions are queued before this tick runs them. The
        // plain List needs no lock only because the actions add to it on the main thread.
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal(100, ran.Count);
        Assert.All(ran, r => Assert.True(r.OnMain));
        // The two loops may interleave in any way, so order is only checked within each one: 0 to
        // 49.
        foreach (var thread in new[] { "t0", "t1" })
            Assert.Equal(Enumerable.Range(0, 50), ran.Where(r => r.Thread == thread).Select(r => r.Index));
    }
}
