/*
 * Opens the mailbox from the menu's mail button and checks its tabs, rows, counter and the
 * requests it sends. A test builds its mail list with Seed, and OpenMailbox loads the menu, sets
 * that list as the backend's reply and clicks the button. The recording backend serves replies by
 * request key and keeps what was sent, while the stepped clock gives the mails and the manager the
 * same now. Interface changes are checked after Settle has run some frames.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;

namespace Game.Tests.Mail;

/// <summary>The mailbox as the shipped menu holds it, over the shipped mail seed as the local backend dates it.</summary>
public sealed class MailboxScreenTests : IDisposable
{
    const float Frame = 0.02f;

    readonly SceneFixture fixture = new();
    readonly RecordingBackend backend = new() { SignedIn = true };
    readonly SteppedClock clock = new();

    /// <summary>
    /// The fixture field is created before this body runs, and the backend and clock must be in
    /// place before a test loads the menu.
    /// </summary>
    public MailboxScreenTests()
    {
        TutorialProfile.Set(false);
        BackendService.Backend = backend;
        MailboxManager.Instance.Clock = clock;
    }

    public void Dispose() => fixture.Dispose();

    // Each seeded mail sent its age before the clock's now, as the local backend seeds a new account.
    string Seed(Func<JsonObject, bool>? keep = null)
    {
        // Reads the seed file from the repository, so the ids and counts expected below change
        // along with that file.
        var mails = JsonNode.Parse(File.ReadAllText(RepositoryPaths.File("content/dev/mail_seed.json")))!["Mails"]!.AsArray();
        var listed = new JsonArray();
        foreach (var mail in mails.OfType<JsonObject>().Where(m => keep?.Invoke(m) ?? true))
        {
            // A JSON node that already has a parent cannot be added to another array, so the mail
            // is cloned first.
            var copy = (JsonObject)mail.DeepClone();
            // An age of 48 hours becomes now minus 172,800,000 milliseconds, which keeps the
            // six-day limit independent of the real date.
            copy["time"] = clock.GetUtcNow().AddHours(-(long)copy["AgeHours"]!).ToUnixTimeMilliseconds();
            listed.Add(copy);
        }
        return new JsonObject { ["mail"] = listed }.ToJsonString();
    }

    /// <summary>
    /// Replaces the reply for later requests; it has to be set before the action that asks for the
    /// list.
    /// </summary>
    void ListMail(string json) => backend.Replies["GET_MAIL_DATA"] = new(BackendService.GSObject.FromJson(json), false, null);

    static void Settle() => EngineSandbox.Tick(30, Frame);

    /// <summary>
    /// The menu settles before the list is set, and the second settling lets the click's request
    /// and the new rows come through before the screen is looked up.
    /// </summary>
    Mailbox OpenMailbox(string json)
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
        ListMail(json);
        GameObject.Find("SafeHouse/MailButton")!.GetComponent<Button>()!.onClick.Invoke();
        Settle();
        return GameObject.FindObjectOfType<Mailbox>()!;
    }

    /// <summary>
    /// Row objects are named after their mail's id, so the names give both which mails are listed
    /// and their order.
    /// </summary>
    static List<string> Rows(string tab) =>
        [.. GameObject.FindObjectOfType<Mailbox>()!.transform.Find("Lists/" + tab + "/Viewport/Rows")!.Cast<Transform>().Select(t => t.name)];

    [Fact]
    public void The_mail_button_opens_the_unread_tab_and_a_mail_older_than_six_days_leaves_with_its_report()
    {
        var screen = OpenMailbox(Seed());

        Assert.Equal("UnreadMail", screen.ShownPanel);
        Assert.Equal(["MailRow_seed-welcome", "MailRow_seed-cash", "MailRow_seed-diamonds", "MailRow_seed-cards", "MailRow_seed-crate", "MailRow_seed-multiple"],
            Rows("UnreadMail"));
        // The expired mail is reported exactly once, and no other mail is reported with it.
        Assert.Equal(["""{"ID":"seed-expired"}"""], backend.Sent.Where(s => s.Key == "REMOVE_MAIL").Select(s => s.Payload));
        Assert.Equal(6, GameObject.FindObjectOfType<MailIconScript>()!.Counter);
    }

    [Fact]
    public void With_only_read_mail_the_screen_opens_on_the_read_tab()
    {
        // Works on the serialized text, which has no spaces around its colons; if the pattern did
        // not match, the mail would stay unclaimed and the unread tab would open.
        var screen = OpenMailbox(Seed(m => (string?)m["id"] == "seed-cash").Replace("\"type\":\"CASH\"", "\"claimed\":true,\"type\":\"CASH\"", StringComparison.Ordinal));

        Assert.Equal("ReadMail", screen.ShownPanel);
        Assert.Equal(["MailRow_seed-cash"], Rows("ReadMail"));
    }

    [Fact]
    public void Reading_a_message_marks_it_claimed_and_a_reward_mail_opens_the_window_with_its_claim()
    {
        var screen = OpenMailbox(Seed());
        // The rows are taken once, before either message is opened, and used for both selections.
        var rows = screen.Rows.ToDictionary(r => r.GetID);

        screen.SelectMessage("seed-welcome", rows["seed-welcome"].RowButton);
        Settle();
        Assert.True(MailboxManager.Instance.GetMail()["seed-welcome"] is { read: true, claimed: true });
        // One of the six unread mails has now been read, which leaves five.
        Assert.Equal(5, GameObject.FindObjectOfType<MailIconScript>()!.Counter);
        // The message window is closed before the next mail is chosen, so the window found below
        // belongs to the cash mail.
        ViewControl.Control!.HideSpecificPopUp(MailWindowScript.PopupName);
        Settle();

        screen.SelectMessage("seed-cash", rows["seed-cash"].RowButton);
        Settle();
        var window = (MailWindowScript)PopupController.Instance!.GetPopupByName(MailWindowScript.PopupName)!;
        Assert.Equal(("Payday bonus", true, true), (window.MailHeadline!.text, window.ClaimButton!.gameObject.activeSelf, window.Reward!.gameObject.activeSelf));
        // Opening a reward mail is not claiming it, unlike the plain message above.
        Assert.False(MailboxManager.Instance.GetMail()["seed-cash"].claimed);
    }

    [Fact]
    public void A_claimed_mail_is_deleted_at_once_and_its_deletion_reported()
    {
        var screen = OpenMailbox(Seed());
        var row = screen.Rows.Single(r => r.GetID == "seed-welcome");
        // Read, a message is claimed; its row learns it as the window closes.
        screen.SelectMessage("seed-welcome", row.RowButton);
        Settle();
        ViewControl.Control!.HideSpecificPopUp(MailWindowScript.PopupName);
        Settle();

        // Deletes through the row itself, which by now knows that its mail is claimed.
        row.DeleteMessage();
        Settle();

        Assert.Equal(["""{"MAIL":["seed-welcome"]}"""], backend.Sent.Where(s => s.Key == "UPDATE_MAIL").Select(s => s.Payload));
        Assert.DoesNotContain("MailRow_seed-welcome", Rows("UnreadMail"));
        Assert.False(MailboxManager.Instance.ContainsMessage("seed-welcome"));
    }

    [Fact]
    public void A_claim_refused_as_claimed_already_leaves_the_mail_claimed()
    {
        var screen = OpenMailbox(Seed());
        // The claim call below takes no argument, so this selection is what tells it which mail is
        // meant.
        screen.SelectMessage("seed-cash", null);
        backend.Replies["GET_MAIL_REWARDS"] = new(null, true, BackendService.GSObject.FromJson("""{"ERROR":"This reward was claimed already."}"""));

        // No frames run before the assertions, so the refusal has to be handled within this call,
        // including the end of the claim in progress.
        MailboxManager.Instance.OnClaimButtonPushed();

        Assert.True(MailboxManager.Instance.GetMail()["seed-cash"].claimed);
        Assert.False(screen.ClaimInProgress);
    }
}
