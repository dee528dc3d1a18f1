namespace EndToEnd.Tests;

/// <summary>
/// The multiplayer start in the window, on the program's own backend and room service: the crime map opens with its
/// missions loaded, so no retry popup stands over it, and the find-crew button opens the lobby. The screenshots stay
/// under TestResults/screens/ for a person to look at.
/// </summary>
public sealed class LobbyDemoTests() : DesktopProgramTest("lobby-demo")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void The_lobby_demo_opens_the_crime_map_with_its_missions_and_then_the_lobby()
    {
        const string test = nameof(LobbyDemoTests);
        // The demo opens the crime map once it has signed in, and the lobby four seconds later: the crime map is shot a
        // second after its multiplayer panel takes the pointer, when its header has come in.
        var script = WriteScript(test, 1f / 30f, 20f, ["""{ "at": 1, "waitFor": "Friends", "wait": 60 }"""], [(2f, "crimemap"), (18f, "lobby")]);

        var (exitCode, output) = Run("--demo", "lobby", "--width", "1280", "--height", "720", "--script", script);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.True(output.Contains("NOVI PANEL: CrimeMap", StringComparison.Ordinal), "the crime map never opened:\n" + output);
        Assert.True(output.Contains("NOVI PANEL: Lobby", StringComparison.Ordinal), "the find-crew button never opened the lobby:\n" + output);
        Assert.False(output.Contains("The crime map has no missions", StringComparison.Ordinal), "the crime map opened without its missions:\n" + output);
        Assert.True(output.Contains("GSScriptData:", StringComparison.Ordinal), "the header's wallet was never read from the backend:\n" + output);
    }
}
