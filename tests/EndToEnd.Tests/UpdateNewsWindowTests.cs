using System.Text.Json.Nodes;

namespace EndToEnd.Tests;

/// <summary>
/// The update news in the window: on a backend whose news is newer than the account, the second start fetches the
/// news bundle and the menu shows the update window after the news page; its page buttons step to the picture of the
/// golden Falcon. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class UpdateNewsWindowTests() : DesktopProgramTest("update-news")
{
    static bool Green(int r, int g, int b) => g > 200 && r < 80 && b < 80;

    static bool Gold(int r, int g, int b) => r > 180 && g > 130 && b < 90;

    [Fact]
    public void News_newer_than_the_account_opens_the_update_window_whose_pages_show_text_and_pictures()
    {
        const string test = nameof(UpdateNewsWindowTests);
        var content = Path.Combine(folder, "content");
        CopyFolder(RepositoryPaths.Content, content);
        var news = Path.Combine(content, "dev", "update_news.json");
        var document = JsonNode.Parse(File.ReadAllText(news))!;
        document["Date"] = DateTime.UtcNow.AddDays(1).ToString("yyyy-MM-ddTHH:mmZ", System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(news, document.ToJsonString());
        using var backend = new StandaloneBackend(Path.Combine(folder, "backend"), "--content", content);
        backend.Start();
        string[] window = [.. backend.GameArguments, "--width", "1280", "--height", "720"];

        PlayScript(test, 1f / 30f, 40f, TutorialSkip.Events, [(38f, "first-start")], window);
        var shots = PlayScript(test, 1f / 30f, 8f,
            [
                """{ "at": 0, "mouse": [1270, 710], "waitFor": "UpdateWindow/Window/NextPage", "wait": 120 }""",
                // A tap beside the news page closes it and uncovers the window.
                """{ "at": 1, "touch": [40, 690], "hold": 0.2 }""",
                """{ "at": 4, "click": "UpdateWindow/Window/NextPage", "waitFor": "UpdateWindow/Window/NextPage", "wait": 10 }""",
            ],
            [(3f, "update-window"), (6f, "update-window-picture")], window);

        var log = LogWatch.Read(Path.Combine(folder, "data", "Player.log"));
        Assert.Contains("Load of Downloaded Assets Successful...", log);
        // The first page's button is lit green; the next page is the golden Falcon in the middle.
        var lit = Pixels.Count(shots["update-window"], 0.36, 0.78, 0.43, 0.86, Green);
        Assert.True(lit > 1500, $"only {lit} green pixels of the first page's button");
        var falcon = Pixels.Count(shots["update-window-picture"], 0.35, 0.35, 0.65, 0.65, Gold);
        Assert.True(falcon > 3000, $"only {falcon} gold pixels of the Falcon's picture");
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
