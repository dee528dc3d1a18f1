/*
 * Checks how BackendService.Backend builds its client on first read and drops it on assignment.
 * The server address comes from a stored override, the program's local server or the environment's
 * default, and the tests tell which one won from the log lines written during construction. Since
 * the read itself does the building, a test must store its settings before touching the property,
 * and must assign null to have them read again.
 */
using Engine;
using static BackendService;

namespace Game.Tests.BackendClient;

public class FacadeTests : Frames
{
    sealed class Counting : NakamaBackend
    {
        public int Terminations;

        public Counting() : base("127.0.0.1", "http")
        {
        }

        /// <summary>
        /// The base call stays, so the client still shuts down as usual while the calls are
        /// counted.
        /// </summary>
        public override void OnTerminiate()
        {
            Terminations++;
            base.OnTerminiate();
        }
    }

    [Theory]
    [InlineData(null, "Using Nakama backend", "Nakama: host(" + DevelopmentHostForTests + ") scheme(https)", false)]
    [InlineData("n", "Using Nakama backend", "Nakama: host(" + DevelopmentHostForTests + ") scheme(https)", true)]
    [InlineData("n:127.0.0.1", "Using Nakama backend at 127.0.0.1", "Nakama: host(127.0.0.1) scheme(http)", true)]
    [InlineData("n:localhost:http", "Using Nakama backend at localhost", "Nakama: host(localhost) scheme(http)", true)]
    [InlineData("n:myhost:https:extra", "Using Nakama backend at myhost", "Nakama: host(myhost) scheme(https)", true)]
    [InlineData("myhost", "Using Nakama backend", "Nakama: host(" + DevelopmentHostForTests + ") scheme(https)", false)]
    [InlineData("n:myhost", "Using Nakama backend", "Nakama: host(" + DevelopmentHostForTests + ") scheme(https)", false)]
    [InlineData("n:myhost:ftp", "Using Nakama backend", "Nakama: host(" + DevelopmentHostForTests + ") scheme(https)", false)]
    public void The_server_address_override_picks_host_and_scheme(string? stored, string used, string built, bool kept)
    {
        if (stored is not null)
            KeyValueStore.SetString(PLAYER_PREFS_KEY_BACKEND, stored);

        Assert.NotNull(BackendService.Backend);

        Assert.True(Logged(used));
        Assert.True(Logged(built));
        Assert.Equal(kept ? stored : null, KeyValueStore.HasKey(PLAYER_PREFS_KEY_BACKEND) ? KeyValueStore.GetString(PLAYER_PREFS_KEY_BACKEND) : null);
    }

    /// <summary>
    /// The first read uses the local server at port 7450. The override stored afterwards has no
    /// effect on that client; only after the null assignment does the next read build one for
    /// localhost.
    /// </summary>
    [Fact]
    public void A_stored_override_is_taken_over_the_programs_own_server_at_the_next_reload()
    {
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", 7450, 7448);
        try
        {
            Assert.NotNull(BackendService.Backend);
            KeyValueStore.SetString(PLAYER_PREFS_KEY_BACKEND, "n:localhost:http");
            // Logged searches the lines written so far, so this earlier result shows that the
            // localhost line appeared only after the reload.
            var before = Logged("Nakama: host(localhost)");

            BackendService.Backend = null;
            Assert.NotNull(BackendService.Backend);

            Assert.True(Logged("Using the local Nakama backend at 127.0.0.1:7450"));
            Assert.False(before);
            Assert.True(Logged("Nakama: host(localhost) scheme(http)"));
        }
        finally
        {
            // The setting is static, so leaving it in place would send later tests to port 7450.
            NakamaBackendSettings.LocalServer = null;
        }
    }

    [Fact]
    public void A_release_build_ignores_the_override_and_keeps_it()
    {
        ReleaseBuild();
        // This value has a host but no scheme, a form that is deleted in a development build. Here
        // it must survive, because a release build does not act on it at all.
        KeyValueStore.SetString(PLAYER_PREFS_KEY_BACKEND, "n:elsewhere.example");

        Assert.NotNull(BackendService.Backend);

        Assert.False(Logged("elsewhere.example)"));
        Assert.True(Logged("Nakama: host(" + DevelopmentHostForTests + ")"));
        Assert.Equal("n:elsewhere.example", KeyValueStore.GetString(PLAYER_PREFS_KEY_BACKEND));
    }

    [Fact]
    public void An_override_that_forms_no_address_is_deleted_and_the_next_read_uses_the_default()
    {
        // It has three parts and a valid scheme, so it gets past the format check and fails only
        // when the address is built from a host with a space. Deleting it lets the next read
        // succeed instead of failing at each start.
        KeyValueStore.SetString(PLAYER_PREFS_KEY_BACKEND, "n:bad host:https");

        Assert.ThrowsAny<Exception>(() => BackendService.Backend);

        Assert.False(KeyValueStore.HasKey(PLAYER_PREFS_KEY_BACKEND));
        Assert.NotNull(BackendService.Backend);
        Assert.True(Logged("Nakama: host(" + DevelopmentHostForTests + ") scheme(https)"));
    }

    [Fact]
    public void An_environment_without_a_server_fails_construction_and_leaves_the_override()
    {
        GameSparksSettingsHelper.GameSparksSettingsId = GameSparksSettingsId.DevelopmentSettingsLiveStage;
        // The override is valid and the environment is what fails, so the key is kept, in contrast
        // to an override that forms no address.
        KeyValueStore.SetString(PLAYER_PREFS_KEY_BACKEND, "n");

        var error = Assert.Throws<InvalidOperationException>(() => BackendService.Backend);

        Assert.Equal("Unknown backend settings: DevelopmentSettingsLiveStage", error.Message);
        Assert.True(KeyValueStore.HasKey(PLAYER_PREFS_KEY_BACKEND));
    }

    [Fact]
    public void Replacing_the_backend_terminates_the_old_one_once_and_the_next_read_builds_a_new_one()
    {
        var old = new Counting();
        BackendService.Backend = old;

        // Assigning null ends the old client; the read that follows must not end it a second time.
        BackendService.Backend = null;
        var fresh = BackendService.Backend;

        Assert.Equal(1, old.Terminations);
        Assert.NotSame(old, fresh);
    }

    [Fact]
    public void The_empty_reply_is_a_success_whose_payload_and_errors_are_one_wrapper()
    {
        var empty = new Counting().EmptyResponse();

        Assert.False(empty.HasErrors);
        // Errors is not null even on success, so callers have to ask HasErrors instead of testing
        // Errors for null.
        Assert.Same(empty.ScriptData, empty.Errors);
        Assert.Equal("{}", empty.JSONString);
    }
}
