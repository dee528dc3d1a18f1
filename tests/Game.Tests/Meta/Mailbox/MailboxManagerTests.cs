/*
 * Drives the mailbox manager against a recording backend whose answers each test scripts, with the
 * cache kept in a temporary data folder. A test usually sets a reply, fetches, changes flags on
 * the stored mails, saves, and then looks at the table, the notified counts or the requests sent.
 * A restart is played by saving and then making a new manager, which starts with an empty table
 * and must get its mails from the cache. Scripted replies are set again before each fetch that
 * needs one.
 */
using Engine;
using Game.Tests.Requests;

namespace Game.Tests.Mail;

/// <summary>The mail table: the backend's list merged over the device's cache, the unread count, saves and deletions.</summary>
public sealed class MailboxManagerTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the temporary folder is in place before this class
    /// touches the manager.
    /// </summary>
    readonly TempDataFolder folder = new();
    readonly RecordingBackend backend = new() { SignedIn = true };
    readonly List<int> counts = [];
    /// <summary>
    /// Not readonly, because some tests put a new manager here to play a restart; Fetch then works
    /// on the new one.
    /// </summary>
    MailboxManager manager = MailboxManager.Instance;

    public MailboxManagerTests()
    {
        BackendService.Backend = backend;
        manager.updateMailButton += counts.Add;
    }

    public void Dispose() => folder.Dispose();

    // The shipped seed as the local backend lists it, its ages left undated.
    static string SeedReply() =>
        File.ReadAllText(RepositoryPaths.File("content/dev/mail_seed.json")).Replace("\"Mails\"", "\"mail\"", StringComparison.Ordinal);

    /// <summary>
    /// With errors set, the JSON argument is not used and the reply carries only an error object.
    /// </summary>
    void Reply(string json, bool errors = false) =>
        backend.Replies["GET_MAIL_DATA"] = errors
            ? new(null, true, BackendService.GSObject.FromJson("""{"error":"offline"}"""))
            : new(BackendService.GSObject.FromJson(json), false, null);

    /// <summary>
    /// Stays null when the callback has not run by the time CheckForMail returns, so asserting true
    /// or false also proves that it was called.
    /// </summary>
    bool? Fetch()
    {
        bool? called = null;
        manager.CheckForMail(done => called = done);
        return called;
    }

    [Fact]
    public void The_shipped_seed_is_fetched_and_counted_as_unread()
    {
        Reply(SeedReply());

        Assert.True(Fetch());

        Assert.Equal(["seed-welcome", "seed-cash", "seed-diamonds", "seed-cards", "seed-crate", "seed-multiple", "seed-expired"], manager.GetMail().Keys);
        // The last notified count covers the whole seed, the expired mail included.
        Assert.Equal(7, counts[^1]);
        Assert.Equal(2, manager.GetMail()["seed-multiple"].mailContent.Length);
    }

    [Fact]
    public void A_mail_listed_again_keeps_its_local_flags_and_takes_the_backends_time_and_claim()
    {
        Reply("""{"mail":[{"id":"m","type":"CASH","amount":10,"time":1000}]}""");
        Fetch();
        var stored = manager.GetMail()["m"];
        (stored.read, stored.deleted) = (true, true);

        Reply("""{"mail":[{"id":"m","type":"CASH","amount":99,"time":5000,"claimed":true}]}""");
        Fetch();

        // The amount stays 10 although the second list says 99: the stored record is kept, and of
        // the changed values only the time and the claim are taken over.
        Assert.True(stored is { read: true, deleted: true, claimed: true, amount: 10 });
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(5000), stored.time.ToUniversalTime());
    }

    [Fact]
    public void A_reply_without_mail_calls_back_with_an_error_and_keeps_the_cached_mails()
    {
        Reply("""{"mail":[{"id":"cached","type":"MESSAGE","time":1000}]}""");
        Fetch();
        manager.SaveMessages(false);
        // The new manager has nothing in memory, so the mail found later can only come from the
        // saved cache.
        manager = new MailboxManager();

        Reply("""{"other":[]}""");
        using var log = new LogCapture();

        Assert.False(Fetch());
        Assert.True(manager.ContainsMessage("cached"));
        Assert.Contains(log.Errors, e => e.Contains("There is not key for 'mail'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_fetch_still_merges_the_cache_counts_and_calls_back()
    {
        Reply("""{"mail":[{"id":"cached","type":"MESSAGE","time":1000}]}""");
        Fetch();
        manager.SaveMessages(false);
        manager = new MailboxManager();
        // Handlers belong to one manager, so the new one needs its own before counts can record
        // anything.
        manager.updateMailButton += counts.Add;

        Reply("", errors: true);

        // A reply with errors still calls back with true, unlike a reply that lacks the 'mail'
        // key.
        Assert.True(Fetch());
        Assert.True(manager.ContainsMessage("cached"));
        Assert.Equal(1, counts[^1]);
    }

    [Fact]
    public void The_cache_survives_a_restart_with_its_times_and_drops_the_update_mail()
    {
        Reply("""{"mail":[{"id":"m","type":"CARDS","cardname":"Kestrel","cardtype":"Primary","cardrarity":"Rare","amount":3,"time":1700000000000}]}""");
        Fetch();
        manager.GetMail()["m"].read = true;
        // Added before the save so that its absence after the restart shows the cache left it out.
        manager.CreateUpdateMail(false);
        manager.SaveMessages(false);
        var before = manager.GetMail()["m"];

        var restarted = new MailboxManager();
        restarted.LoadSavedMail();

        var after = Assert.Single(restarted.GetMail().Values);
        // The kind is compared separately because DateTime equality looks at the ticks alone; a
        // time read back as UTC instead of local could otherwise pass unnoticed.
        Assert.Equal((before.time, before.time.Kind, before.cardType, true), (after.time, after.time.Kind, after.cardType, after.read));
    }

    [Fact]
    public void An_unreadable_cache_is_ignored_whole()
    {
        // The first record is valid by itself, so an empty table shows that one bad record
        // discards the good ones as well.
        KeyValueStore.SetString(MailCache.Key, """[{"id":"a","type":"CASH"},{"id":"b","type":"NOT_A_TYPE"}]""");

        manager.LoadSavedMail();

        Assert.Empty(manager.GetMail());
    }

    [Fact]
    public void A_deletion_whose_report_fails_stays_deleted_and_is_reported_again()
    {
        Reply("""{"mail":[{"id":"a","type":"MESSAGE","time":1000},{"id":"b","type":"MESSAGE","time":1000}]}""");
        Fetch();
        manager.GetMail()["a"].deleted = true;
        // This failure answers the first report only. The repeat sent during the next fetch
        // succeeds, which is why the third payload holds "b" alone.
        backend.Replies["UPDATE_MAIL"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"offline"}"""));

        manager.SaveMessages(true);
        Reply("""{"mail":[{"id":"a","type":"MESSAGE","time":1000},{"id":"b","type":"MESSAGE","time":1000}]}""");
        Fetch();
        manager.GetMail()["b"].deleted = true;
        manager.SaveMessages(true);

        var reports = backend.Sent.Where(s => s.Key == "UPDATE_MAIL").Select(s => s.Payload).ToList();
        // The fetch sends the failed report again; once it has landed, only the new deletion goes.
        Assert.Equal(["""{"MAIL":["a"]}""", """{"MAIL":["a"]}""", """{"MAIL":["b"]}"""], reports);
        // The second list still contained "a", so its deletion has to outlast that merge.
        Assert.False(manager.ContainsMessage("a"));
        // Every report has landed: nothing is left to send.
        manager.SaveMessages(true);
        Assert.Equal(3, backend.Sent.Count(s => s.Key == "UPDATE_MAIL"));
    }

    [Fact]
    public void An_expired_or_failed_mail_is_reported_once_and_an_update_mail_not_at_all()
    {
        // Time 0 is the start of 1970, far beyond a mail's seven days.
        Reply("""{"mail":[{"id":"old","type":"CASH","time":0}]}""");
        Fetch();
        manager.CreateUpdateMail(false);
        var update = manager.GetMail().Keys.Single(k => k != "old");
        // Drops the counts notified by the fetch and the new update mail, leaving only those from
        // the removals.
        counts.Clear();

        manager.RemoveOldMessages("old");
        manager.RemoveOldMessages(update);
        manager.RemoveOldMessages("unknown");

        Assert.Equal(["""{"ID":"old"}"""], backend.Sent.Where(s => s.Key == "REMOVE_MAIL").Select(s => s.Payload));
        // Three calls raise just two notices, each a change of -1 and not the total that a fetch
        // passes on.
        Assert.Equal([-1, -1], counts);
        Assert.Empty(manager.GetMail());
    }

    [Fact]
    public void Each_update_mail_has_its_own_id()
    {
        var clock = new SteppedClock();
        manager.Clock = clock;

        manager.CreateUpdateMail(false);
        // Without this step both mails would be made at the same clock time.
        clock.Advance(TimeSpan.FromSeconds(1));
        manager.CreateUpdateMail(true);

        Assert.Equal(2, manager.GetMail().Count);
        Assert.Equal(1, manager.UnreadCount);
    }

    [Fact]
    public void The_first_menu_after_the_tutorial_brings_one_unread_update_mail()
    {
        // While the tutorial is on, loading the menu must add no mail.
        Game.Tests.Profile.TutorialProfile.Set(true);
        manager.DownloadUpdateFile();
        manager.OnMenuLoaded();
        Assert.Empty(manager.GetMail());

        Game.Tests.Profile.TutorialProfile.Set(false);
        // An empty list is scripted for each of the two menu loads; the second load must not add
        // another update mail.
        Reply("""{"mail":[]}""");
        manager.OnMenuLoaded();
        Reply("""{"mail":[]}""");
        manager.OnMenuLoaded();

        var update = Assert.Single(manager.GetMail().Values);
        Assert.True(update is { type: MailTemplate.MailType.UPDATE, headline: "Update Information", read: false, claimed: true });
        Assert.Equal(1, counts[^1]);
    }
}
