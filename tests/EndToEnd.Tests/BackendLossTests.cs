namespace EndToEnd.Tests;

/// <summary>
/// The game on a backend run on its own: killing the backend while the safehouse is shown brings up the
/// "Server unavailable" popup, and once the backend is back its retry button reloads the game into the menu on the
/// same account. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class BackendLossTests() : DesktopProgramTest("backend-loss")
{
    static bool Orange(int r, int g, int b) => r > 220 && g is > 120 and < 160 && b < 60;

    static bool Green(int r, int g, int b) => g > r + 60 && g > b + 40;

    [Fact]
    public async Task Losing_the_backend_in_the_menu_shows_the_popup_whose_retry_reloads_the_game_once_it_is_back()
    {
        using var backend = new StandaloneBackend(Path.Combine(folder, "backend"));
        backend.Start();
        var data = Path.Combine(folder, "data");
        var play = Task.Run(() => PlayScript(nameof(BackendLossTests), 1f / 30f, 85f,
            [.. TutorialSkip.Events, """{ "at": 40, "click": "ActionButton" }"""], [(36f, "lost"), (82f, "back")],
            [.. backend.GameArguments, "--width", "1280", "--height", "720"]));

        var menu = LogWatch.WaitFor(data, "NOVI PANEL: SafeHouse", HangGuard.Limit);
        backend.Kill();
        var popup = LogWatch.WaitFor(data, "Error popup \"Server unavailable\" / \"Unable to connect to server. Please retry\"", HangGuard.Limit, menu);
        backend.Start();
        var shots = await play;
        var log = LogWatch.Read(Path.Combine(data, "Player.log"));

        Assert.True(log.IndexOf("lost.png", popup, StringComparison.Ordinal) > 0, "the popup came after the screenshot meant to show it:\n" + log);
        // The popup over the safehouse: its green retry button where the crime-map button was.
        var retry = Pixels.Count(shots["lost"], 0.42, 0.69, 0.58, 0.75, Green);
        Assert.True(retry > 8000, $"only {retry} green pixels of the popup's retry button");
        Assert.True(Pixels.Count(shots["lost"], 0.36, 0.45, 0.64, 0.6, Orange) < 500, "the crime-map button shows through the popup");
        // The retry ran the loading flow again, on the same account, back to the safehouse.
        var reloaded = log[popup..];
        Assert.True(reloaded.Contains("NOVI PANEL: SafeHouse", StringComparison.Ordinal), "the retry did not reload into the menu:\n" + reloaded);
        Assert.Equal(LogWatch.LoadedAccount(log[..popup]), LogWatch.LoadedAccount(reloaded));
        var button = Pixels.Count(shots["back"], 0.36, 0.45, 0.64, 0.6, Orange);
        Assert.True(button > 20000, $"only {button} orange pixels of the crime-map button after the retry");
        Assert.True(Pixels.Count(shots["back"], 0.42, 0.69, 0.58, 0.75, Green) < 500, "the popup is still shown after the retry");
    }
}
