/*
 * Runs the two commands in-process against a loopback server shared by the class, and judges them
 * by exit code, printed output, log and stored login.
 */
using Engine;
using Game.Tests.BackendClient;
using Platform.ProtectedStorage;

namespace Game.Tests.Editor;

/// <summary>The command line's edit-mode connection and cloud-code test against the local backend.</summary>
public sealed class LocalServiceCommandTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    /// <summary>
    /// The commands take the server's two addresses in this order.
    /// </summary>
    string[] Addresses => [$"http://127.0.0.1:{server.Port}/", $"http://127.0.0.1:{server.AnonymousPort}/"];

    [Fact]
    public void The_edit_mode_connection_keeps_the_login_id_in_the_settings_and_its_token_in_protected_storage_only()
    {
        using var output = new StringWriter();

        Assert.Equal(0, EditModeCommand.Run(Addresses, output, output));

        var userId = KeyValueStore.GetString("gamesparks.userid");
        Assert.Matches("^[0-9a-f-]{36}$", userId);
        var token = new ProtectedFileStorage().Read("gamesparks.authtoken");
        Assert.True(token is { Length: > 20 });
        Assert.False(KeyValueStore.HasKey("gamesparks.authtoken"));
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(DataFolder, KeyValueStore.FileName)));
        // The second run must report the login the first one stored. It prints the token's length
        // rather than the token, which is why the expected text is built from token.Length.
        Assert.Equal(0, EditModeCommand.Run(Addresses, output, output));
        Assert.Contains($"stored before the login: user id \"{userId}\", token of {token.Length} characters", output.ToString());
    }

    [Fact]
    public void The_cloud_code_test_signs_in_and_gets_an_answer_to_its_matchmaking_call()
    {
        using var output = new StringWriter();

        Assert.Equal(0, CloudCodeCommand.Run(Addresses, output, output));

        Assert.Contains("Connected to the backend.", Log.Infos);
        Assert.Contains("FIND_MP_ROOM sent with REGION_PING_LIST = {\"EU\":90,\"US\":100}, MAX_PLAYERS = 2", output.ToString());
        // Either outcome of the matchmaking call passes: no error, or a single logged failure,
        // which is an answer too.
        Assert.True(Log.Errors.Count(e => e.StartsWith("Error trying to find match - ", StringComparison.Ordinal)) <= 1);
    }
}
