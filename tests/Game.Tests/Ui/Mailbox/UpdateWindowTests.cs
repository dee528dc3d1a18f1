/*
 * Builds a news bundle on disk, loads it through the mailbox manager and checks the update window
 * page by page. LoadNews writes the pages with their config and manifest, starts the load and
 * pumps frames until the manager's event fires. Part, Shown, Press and PageText then read and work
 * the popup by object name. The last test goes through the news request instead, with a held
 * backend that answers when told to. The manager is shared, so the event handler is taken off
 * again after each load.
 */
using System.IO.Compression;
using Engine;
using Engine.UI;
using Game.Tests.Menu;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Mail;

/// <summary>The shipped update window over the shipped menu, filled from a loaded news bundle of text and picture pages.</summary>
public sealed class UpdateWindowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the menu bed is set up before the manager's instance is
    /// taken.
    /// </summary>
    readonly ShippedMenuBed bed = new();
    readonly MailboxManager manager = MailboxManager.Instance;

    public void Dispose() => bed.Dispose();

    // Page i says "Page i + 1"; the second page, when there is one, is a shipped picture.
    void LoadNews(int pages)
    {
        var path = Path.Combine(Application.persistentDataPath, "news.bundle");
        // The archive's directory is written on disposal, so this block must end before the bundle
        // is loaded.
        using (var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create))
        {
            var manifest = new List<string>();
            var config = new List<string>();
            for (var i = 0; i < pages; i++)
            {
                var name = "p" + i;
                // Index 1 is the second page; with two pages the picture is therefore also the
                // last one.
                if (i == 1)
                {
                    zip.CreateEntryFromFile(RepositoryPaths.File("content/bundles/map/textures/map2.png"), name + ".png");
                    manifest.Add($$"""{"name":"{{name}}","file":"{{name}}.png"}""");
                }
                else
                {
                    Write(zip, name + ".txt", "Page " + (i + 1));
                    manifest.Add($$"""{"name":"{{name}}","file":"{{name}}.txt","type":"TextAsset"}""");
                }
                // The page number is zero-based here, while the text and the buttons count from
                // one.
                config.Add($$"""{"name":"{{name}}","type":"{{(i == 1 ? "image" : "text")}}","page":{{i}}}""");
            }
            Write(zip, "config.json", """{"Items":[""" + string.Join(",", config) + "]}");
            // The config is an asset like the pages, so it needs its manifest entry before the
            // manifest is written.
            manifest.Add("""{"name":"config","file":"config.json","type":"TextAsset"}""");
            Write(zip, "manifest.json", """{"assets":[""" + string.Join(",", manifest) + "]}");
        }
        // The bundle opens on a worker thread: its pages come once its reply is posted, however busy the machine.
        var loaded = false;
        void Loaded(Dictionary<string, EngineObject> content, ConfigData[] pages) => loaded = true;
        // Subscribed before the routine starts, so that a quick finish cannot be missed.
        manager.downloadFinished += Loaded;
        CoroutineHelper.StartRoutine(manager.LoadAssets(path));
        FramePump.AwaitingReplies(Frame, 5000).Until(() => loaded, "the news bundle's pages");
        manager.downloadFinished -= Loaded;
        Settle();
    }

    static void Write(ZipArchive zip, string name, string text)
    {
        // Disposing the writer flushes and closes the entry; an archive in create mode allows one
        // open entry at a time.
        using var writer = new StreamWriter(zip.CreateEntry(name).Open());
        writer.Write(text);
    }

    /// <summary>
    /// Looks the popup up on every call and throws if the path is missing, so a renamed part fails
    /// the test and does not pass as hidden.
    /// </summary>
    static GameObject Part(string name) => PopupController.Instance!.GetPopupByName(UpdateWindow.PopupName)!.transform.Find("Window/" + name)!.gameObject;

    static bool Shown(string name) => Part(name).activeInHierarchy;

    static void Press(string name) => Part(name).GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// A disabled text gives an empty string even if it still holds the previous page's words.
    /// </summary>
    static string PageText => Part("TextArea/Viewport/Holder/Text").GetComponent<Text>() is { enabled: true } text ? text.text : "";

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void Each_page_has_its_button_and_stepping_hides_previous_on_the_first_page_and_next_on_the_last(int pages)
    {
        LoadNews(pages);
        manager.DisplayUpdateScreen();
        Settle();

        Assert.True(PopupController.Instance!.IsSpecificPopUpActive(UpdateWindow.PopupName));
        // Two pages expect true, true, false, false, false over the five buttons.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= pages), Enumerable.Range(1, 5).Select(i => Shown("Page" + i)));
        Assert.Equal(("Page 1", false, true), (PageText, Shown("PreviousPage"), Shown("NextPage")));

        Press("NextPage");
        // The picture page shows the picture instead of the text.
        Assert.Equal(("", true, true), (PageText, Shown("Picture"), Shown("PreviousPage")));
        // With five pages this jumps from the second to the last; with two it presses the button
        // of the page already shown.
        Press("Page" + pages);
        // The current page is an index, so button 5 gives 4.
        Assert.Equal(pages - 1, ((UpdateWindow)PopupController.Instance.ActivePopup!).CurrentPage);
        Assert.Equal((true, false), (Shown("PreviousPage"), Shown("NextPage")));
        // The current page's button is green and the first page's, now left, is grey.
        Assert.Equal((new Color(0f, 1f, 0f, 1f), new Color(0.4f, 0.4f, 0.4f, 1f)),
            (Part("Page" + pages).GetComponent<Image>()!.color, Part("Page1").GetComponent<Image>()!.color));
    }

    [Fact]
    public void Shown_before_the_download_it_waits_then_fills_and_its_close_button_leaves_the_news_read_in_the_mailbox()
    {
        // Nothing is loaded yet, so the window opens with its waiting text.
        manager.DisplayUpdateScreen();
        Settle();
        Assert.Equal("Waiting for data to load...", PageText);

        // The window is still open while the bundle loads, so it must fill itself without being
        // displayed again.
        LoadNews(3);
        Assert.Equal(("Page 1", true), (PageText, Shown("Page3")));

        Press("UpdateCloseButton");
        Settle();
        Assert.False(PopupController.Instance!.IsAnyPopupActive());
        var mail = Assert.Single(manager.GetMail().Values, m => m.type == MailTemplate.MailType.UPDATE);
        Assert.True(mail.read);
        // One content entry for each of the three pages loaded.
        Assert.Equal(3, mail.content.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_asks_for_news_and_fetches_only_news_not_shown_before_and_a_failed_fetch_shows_no_window(bool shownBefore)
    {
        const string Date = "2026-12-20T09:00Z";
        // Stored before the request, in the round-trip format, with the same day and hour as the
        // reply's date, so that the news counts as already shown.
        if (shownBefore)
            KeyValueStore.SetString(MailboxManager.UpdateNewsShownKey, new DateTime(2026, 12, 20, 9, 0, 0).ToString("o", System.Globalization.CultureInfo.InvariantCulture));

        manager.DownloadUpdateFile();
        var (key, _, _) = Assert.Single(bed.Backend.Held);
        Assert.Equal("GET_UPDATE_NEWS", key);
        bed.Backend.Answer(0, $$"""{"date":"{{Date}}","hash":"AB12"}""");
        // The held backend's bundle address has no server behind it.
        FramePump.AwaitingReplies(Frame, 500).Until(() => shownBefore || bed.Errors.Any(e => e.Contains("Update download failed", StringComparison.Ordinal)), "the fetch fails");
        // Called once the fetch has failed or was not needed, since this is the point where a
        // window could appear.
        manager.OnMenuLoaded();
        Settle();

        // The logged failure doubles as proof that a fetch was tried; news shown before must leave
        // no such error.
        Assert.Equal(!shownBefore, bed.Errors.Any(e => e.Contains("Update download failed", StringComparison.Ordinal)));
        Assert.False(PopupController.Instance!.IsAnyPopupActive());
    }
}
