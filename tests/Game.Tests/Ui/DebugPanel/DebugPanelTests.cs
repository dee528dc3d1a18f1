/*
 * Opens the hidden debug panel by simulated taps and then calls its actions directly. Corner
 * builds the tap target, Tap clicks it while advancing the clock, and OpenPanel joins the two for
 * the tests that need an open panel. Requests go to a recording backend and reloads to a recording
 * host, so the tests check what was sent, reloaded or logged. The backend, host and application
 * identifier are static, so the constructor replaces them and Dispose puts them back.
 */
using Engine;
using Game.Tests.Requests;

namespace Game.Tests.DebugTools;

/// <summary>The hidden corner's tap window and the panel's white-list, address and ad-settings actions.</summary>
public sealed class DebugPanelTests : IDisposable
{
    const float Frame = 0.1f;
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();
    readonly RecordingBackend backend = new();
    /// <summary>
    /// Read before the constructor body overwrites the identifier, so that Dispose can restore the
    /// value found at the start.
    /// </summary>
    readonly string identifier = Application.identifier;
    readonly RecordingHost host = new();

    sealed class RecordingHost : AuthenticationHost
    {
        public List<string> Reloads { get; } = [];

        /// <summary>
        /// Notes the caller's tag and reports success without reloading, so a test can see which
        /// action asked for a reload.
        /// </summary>
        public override bool ReloadGame(string callerTag)
        {
            Reloads.Add(callerTag);
            return true;
        }
    }

    public DebugPanelTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        // The corner works under the development identifier; the live one switches it off, as the
        // release test shows.
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        GameScenes.RegisterComponents();
        BackendService.Backend = backend;
        AuthenticationHost.Current = host;
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        AuthenticationHost.Current = new AuthenticationHost();
        Application.identifier = identifier;
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The corner object serves as its own TapControl. The single tick lets the panel read the
    /// identifier and start, so a test that wants another identifier must set it before this call.
    /// </summary>
    static (DebugPanel Panel, GameObject Corner) Corner()
    {
        var corner = new GameObject("DebugCorner");
        var panel = corner.AddComponent<DebugPanel>();
        panel.TapControl = corner;
        EngineSandbox.Tick(1, Frame);
        return (panel, corner);
    }

    static int OpenPanels() => EngineObject.FindObjectsOfType<DebugMethods>().Length;

    static void Tap(DebugPanel panel, int taps, float secondsBetween)
    {
        for (var i = 0; i < taps; i++)
        {
            panel.OnClick();
            // Rounds to whole ticks, because a float quotient slightly under 4 would otherwise be
            // cut to 3 and shorten the pause. The pause also follows the last tap.
            EngineSandbox.Tick((int)MathF.Round(secondsBetween / Frame), Frame);
        }
    }

    /// <summary>
    /// Ten taps have nine pauses between them: at 0.4 s the last falls 3.6 s after the first and
    /// opens the panel, while at 0.6 s it falls at 5.4 s, too late.
    /// </summary>
    [Theory]
    [InlineData(10, 0.4f, 1)]
    [InlineData(9, 0.4f, 0)]
    [InlineData(10, 0.6f, 0)]
    public void Ten_taps_inside_five_seconds_open_the_panel(int taps, float secondsBetween, int opened)
    {
        var (panel, _) = Corner();

        Tap(panel, taps, secondsBetween);
        EngineSandbox.Tick(60, Frame);

        Assert.Equal(opened, OpenPanels());
    }

    [Fact]
    public void Nine_taps_and_a_time_out_start_the_count_again_and_ten_more_open_the_panel_once()
    {
        var (panel, _) = Corner();

        Tap(panel, 9, 0.2f);
        // Six seconds outlast the five-second window, so the nine earlier taps no longer count and
        // the next tap is the first of a new series.
        EngineSandbox.Tick(60, Frame);
        Tap(panel, 1, 0.2f);
        var afterOne = OpenPanels();
        Tap(panel, 9, 0.2f);
        // The nine taps before this complete the new series of ten and open the panel; these ten
        // would complete another and must not open a second one.
        Tap(panel, 10, 0.2f);

        Assert.Equal(0, afterOne);
        Assert.Equal(1, OpenPanels());
        Assert.Single(log.Messages, m => m.Contains("Debug panel activated...", StringComparison.Ordinal));
        Assert.NotNull(EngineObject.FindObjectOfType<DebugMethods>()!._debugPanelCanvas);
    }

    [Fact]
    public void A_release_build_switches_the_hidden_corner_off()
    {
        Application.identifier = GameSparksSettingsHelper.LiveBundleIdentifier;
        var (panel, corner) = Corner();

        Tap(panel, 10, 0.1f);

        Assert.False(corner.activeSelf);
        Assert.Equal(0, OpenPanels());
    }

    DebugMethods OpenPanel()
    {
        var (panel, _) = Corner();
        Tap(panel, 10, 0.1f);
        EngineSandbox.Tick(1, Frame);
        return EngineObject.FindObjectOfType<DebugMethods>()!;
    }

    /// <summary>
    /// Both directions send the same event key and differ only in OPERATION. A refused join logs an
    /// error and a refused removal does nothing visible; neither reloads the game.
    /// </summary>
    [Theory]
    [InlineData(true, false, "DebugMethods->AddToABTestWhiteList", null)]
    [InlineData(true, true, null, "DebugMethods->Failed to add player to AB test whitelist")]
    [InlineData(false, false, "DebugMethods->RemovePlayerFromABWhiteList", null)]
    [InlineData(false, true, null, null)]
    public void A_white_list_change_reloads_the_game_and_only_a_refused_join_is_logged(bool join, bool refused, string? reload, string? error)
    {
        var methods = OpenPanel();
        // Without a prepared reply the request counts as accepted, so only the refused cases need
        // one.
        if (refused)
            backend.Replies["ADD_PLAYER_TO_WHITELIST"] = new BackendService.LogEventResponse(new BackendService.Data(), true, new BackendService.Data());

        if (join)
            methods.AddToABTestWhiteList();
        else
            methods.RemovePlayerFromABWhiteList();

        var operation = join ? "ADD" : "REMOVE";
        Assert.Equal(("ADD_PLAYER_TO_WHITELIST", "{\"WHITELIST_NAME\":\"ABTests\",\"OPERATION\":\"" + operation + "\"}"), (backend.Last.Key, backend.Last.Payload));
        Assert.Equal(reload is null ? [] : new[] { reload }, host.Reloads);
        Assert.Equal(error is null ? [] : new[] { error }, log.Errors);
    }

    [Fact]
    public void The_address_field_stores_the_override_and_empty_text_deletes_it()
    {
        var methods = OpenPanel();

        methods.SetServerAddress("n:127.0.0.1:http");
        // Read between the two calls, since the empty address deletes the key.
        var stored = KeyValueStore.GetString(BackendService.PLAYER_PREFS_KEY_BACKEND);
        methods.SetServerAddress("");

        Assert.Equal("n:127.0.0.1:http", stored);
        Assert.False(KeyValueStore.HasKey(BackendService.PLAYER_PREFS_KEY_BACKEND));
    }

    [Fact]
    public void Ad_settings_show_on_the_first_press_and_clear_on_the_second()
    {
        var methods = OpenPanel();
        KeyValueStore.SetString(AdConfigurationDataModel.TimeKey, "2026-12-31");
        KeyValueStore.SetString(AdConfigurationDataModel.SettingsKey, "{}");
        var label = methods.transform.GetChild(0).GetChild(0).GetComponent<Engine.UI.Text>()!;

        methods.ShowAdSettings();
        // Kept in a local because the second press empties the same label.
        var shown = label.text;
        methods.ShowAdSettings();

        Assert.Equal("Time to Reset: 2026-12-31\nSettings: {}\n", shown);
        Assert.Equal("", label.text);
    }
}
