namespace EndToEnd.Tests;

/// <summary>
/// The screens between heists in the window, reached by clicks from the safehouse as a player would (the script
/// content/dev/scripts/meta_screens.json): a crate's reward screen, the shop, the season, the mail, the settings and
/// the leaderboard. Each screenshot shows its screen's own mark and no other's; they stay under
/// TestResults/screens/meta/.
/// </summary>
public sealed class MetaScreensWindowTests() : DesktopProgramTest("meta-screens")
{
    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 90;

    static bool Red(int r, int g, int b) => r > 180 && g < 80 && b < 80;

    // Each screen's mark: where it lies (fractions of the screen) and its colour.
    static readonly (string Screen, string Mark, double Left, double Top, double Right, double Bottom, Func<int, int, int, bool> Colour)[] Marks =
    [
        ("safehouse", "the crime map button", 0.37, 0.46, 0.63, 0.59, Orange),
        ("crate", "the face-down card", 0.5, 0.42, 0.62, 0.68, Pixels.FaceDownCard),
        ("shop", "the chosen cash tab", 0.68, 0.21, 0.82, 0.26, Gold),
        ("season", "the pass button", 0.21, 0.87, 0.41, 0.95, Orange),
        ("mail", "the unread tab", 0.17, 0.27, 0.32, 0.33, Orange),
        ("settings", "the panel's buttons", 0.07, 0.81, 0.46, 0.87, Orange),
        ("leaderboard", "the close button", 0.86, 0.16, 0.9, 0.22, Red),
    ];

    [Fact]
    public void The_safehouse_leads_to_each_screen_between_heists_and_back()
    {
        var script = Path.Combine(TestSupport.RepositoryPaths.Content, "dev", "scripts", "meta_screens.json");
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("no active UI object", output, StringComparison.Ordinal);

        // The script saves its screenshots beside the program; they are kept where a person can look at them.
        var shots = Marks.ToDictionary(m => m.Screen, m =>
        {
            var kept = ScreenPath("meta", m.Screen);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(Path.Combine(folder, m.Screen + ".png"), kept, overwrite: true);
            return Screen("meta", m.Screen);
        });
        foreach (var (screen, mark, left, top, right, bottom, colour) in Marks)
        {
            var counts = shots.ToDictionary(s => s.Key, s => Pixels.Count(s.Value, left, top, right, bottom, colour));
            var story = $"pixels of {mark}: " + string.Join(", ", counts.Select(c => $"{c.Value} on the {c.Key}"));
            Assert.True(counts[screen] > 500, story);
            Assert.True(counts.Where(c => c.Key != screen).All(c => c.Value < counts[screen] / 4), story);
        }
    }
}
