/*
 * Drives the developer panel's buttons and checks the request payload, the changes to Data.Player,
 * the restart button and the toasts. The constructor sets the backend, player and toast sink
 * before it creates the panel, and each test calls the panel directly without ticking the clock.
 * Answer prepares the server's reply and must be called before the action that uses it.
 */
using Engine;
using Game.Tests.Requests;

namespace Game.Tests.DebugTools;

/// <summary>The developer modification panel's requests, how their replies land in the profile, and the local server switch.</summary>
public sealed class DevModificationTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();
    readonly RecordingBackend backend = new();
    readonly List<string> toasts = [];
    readonly DevModificationControl panel;
    readonly GameObject restart = new("RestartGameButton");

    public DevModificationTests()
    {
        BackendService.Backend = backend;
        Data.Player = new() { Level = 3, XP = 120, EloRating = 900, Region = 2 };
        // Toasts are collected in order, so the tests can compare the whole sequence of messages.
        InfoMessageControl.Shown = toasts.Add;
        // Starts hidden, so finding it active later proves that the action showed it.
        restart.SetActive(false);
        panel = new GameObject("DevModificationPanel").AddComponent<DevModificationControl>();
        panel.RestartGameGO = restart;
        panel.LocalServerAddress = new GameObject("LocalServerAddress").AddComponent<Engine.UI.Text>();
    }

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        BackendService.Backend = null;
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Queues a reply without errors, its data parsed from the given JSON.
    /// </summary>
    void Answer(string result) => backend.Replies["DEV_MODIFICATION"] = new(BackendService.GSObject.FromJson(result), false, null);

    /// <summary>
    /// Only a reply with NewLevel touches the player: level 4 and experience 0. Without it, level 3
    /// and 120 experience stay, yet the restart button appears in all three cases.
    /// </summary>
    [Theory]
    [InlineData("""{"Result":{"OldLevel":3,"NewLevel":4}}""", 4, 0)]
    [InlineData("""{"Result":{"OldLevel":3}}""", 3, 120)]
    [InlineData("""{}""", 3, 120)]
    public void Raising_the_level_takes_the_replys_level_and_clears_experience_and_shows_the_restart(string reply, int level, int xp)
    {
        Answer(reply);

        panel.IncreaseLevel(1);

        // DATA holds JSON as an escaped string, not as a nested object, so the inner quotes are
        // part of the expected payload.
        Assert.Equal("""{"DATA":"{\"Type\":\"IncreaseLevel\",\"Increase\":1}"}""", backend.Last.Payload);
        Assert.Equal((level, xp), (Data.Player.Level, Data.Player.XP));
        Assert.True(restart.activeSelf);
    }

    [Theory]
    [InlineData(true, """{"DATA":"{\"Type\":\"UnlockRegion\",\"Increase\":1}"}""")]
    [InlineData(false, """{"DATA":"{\"Type\":\"UnlockRegion\",\"Increase\":-1}"}""")]
    public void A_region_step_sends_one_up_or_one_down(bool unlock, string payload)
    {
        panel.UnlockRegion(unlock);

        Assert.Equal(payload, backend.Last.Payload);
    }

    [Fact]
    public void The_local_server_is_stored_as_typed_with_http_and_a_second_disconnect_finds_none()
    {
        // The leading space is deliberate input: it is not trimmed, and so turns up in both the
        // stored address and the toast.
        panel.LocalServerAddress!.text = " 127.0.0.1";

        panel.ConnectToServer();
        var stored = KeyValueStore.GetString(BackendService.PLAYER_PREFS_KEY_BACKEND);
        panel.DisconnectFromServer();
        // The first disconnect has removed the key, so this one takes the branch that reports a
        // missing address.
        panel.DisconnectFromServer();

        Assert.Equal("n: 127.0.0.1:http", stored);
        Assert.Equal(["Connected to  127.0.0.1", "Disconnected from local server", "Can't find server address"], toasts);
    }

    /// <summary>
    /// The address label is created without text, so connecting stops before anything is stored.
    /// </summary>
    [Fact]
    public void An_empty_local_server_address_stores_nothing_and_says_so()
    {
        panel.ConnectToServer();

        Assert.False(KeyValueStore.HasKey(BackendService.PLAYER_PREFS_KEY_BACKEND));
        Assert.Equal(["Server address empty"], toasts);
    }
}
