namespace EndToEnd.Tests;

/// <summary>
/// The friends popup in the window: after a newcomer skips the tutorial, the safehouse's friends entry opens the
/// friends page, loaded from the program's own backend, with its search beside the list; a search for a name nobody
/// holds answers with the no-result note. The screenshot stays under TestResults/screens/.
/// </summary>
public sealed class FriendsWindowTests() : DesktopProgramTest("friends")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    [Fact]
    public void The_friends_entry_opens_the_friends_page_and_a_search_for_nobody_shows_its_note()
    {
        const string test = nameof(FriendsWindowTests);
        var script = WriteScript(test, 1f / 30f, 12f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "FriendsListButton", "waitFor": "FriendsListButton", "wait": 120 }""",
                """{ "at": 3, "click": "SearchName", "waitFor": "SearchName", "wait": 10 }""",
                """{ "at": 4, "text": "Nobody Here" }""",
                """{ "at": 5, "click": "SearchButton", "waitFor": "SearchButton", "wait": 10 }""",
                // The no-result note comes with the backend's answer to the search.
                """{ "at": 5.3, "mouse": [640, 360], "waitFor": "FriendsPopup/Content/FriendsPage/SearchList/NoResult", "wait": 20 }""",
                $$"""{ "at": 8, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, "search"))}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_GET_DATA", output, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_USER_FIND", output, StringComparison.Ordinal);

        // The orange search button sits at the upper right of the popup; the no-result note lights the middle of the
        // results below it.
        var shot = Screen(test, "search");
        var search = Pixels.Count(shot, 0.79, 0.27, 0.9, 0.34, Orange);
        Assert.True(search > 2000, $"only {search} orange pixels of the search button");
        var note = Pixels.Count(shot, 0.6, 0.62, 0.8, 0.67, (r, g, b) => r > 120 && g > 120 && b > 120);
        Assert.True(note > 150, $"only {note} light pixels of the no-result note");
    }
}
