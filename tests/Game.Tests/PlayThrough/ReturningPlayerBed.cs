using Engine;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The returning player's stories on the local backend serving the shipped content: restarts on the same saved data,
/// clicks on the menu's buttons by name, the reveals' cards, and the header checked against the backend's wallet.
/// </summary>
public abstract class ReturningPlayerBed(ShippedContentServer server) : PlayThroughBed(server)
{
    protected readonly BackendLedger ledger = new(server.DataFolder);

    // The seeded diamonds mail, then a mail of the week's diamonds as the staff sends one, taken after a restart (the
    // mailbox is read at the start); answers the balances after both, as the header and the backend agree on them.
    protected (long Cash, long Diamonds) TakeTheWeeksDiamonds(string user, long diamonds)
    {
        TakeTheGift("seed-diamonds");
        ledger.Mail(user, new System.Text.Json.Nodes.JsonObject
        {
            ["id"] = "week-diamonds", ["headline"] = "Diamonds for the week", ["text"] = "For the jobs done.", ["type"] = "DIAMONDS", ["amount"] = diamonds,
            ["time"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
        });
        Restart();
        TakeTheGift("week-diamonds");
        var funded = ShowsWhatTheBackendHolds(user, "the mailed diamonds");
        Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
        return funded;
    }


    // Taps the button frame by frame until sent holds (its request is on its way), then runs no frame more, so no
    // answer can land, until the server has done its last part; the restart that follows ends the program there.
    protected void TapAndEndBeforeTheAnswer(string button, Func<bool> sent, Func<bool> serverDone)
    {
        var script = ScriptRunner.Install(new PlayScript { step = Step, duration = 6f, events = [new() { at = 0.2f, click = button, waitFor = button, wait = 2 }] });
        FramePump.AwaitingReplies(Step, (int)Math.Ceiling(6f / Step) + 1, script).Until(sent, $"the tap on {button} sends its request");
        Assert.True(SpinWait.SpinUntil(serverDone, TimeSpan.FromSeconds(20)), $"the server never answered the tap on {button}");
    }


    // Clicks the button whose answer is a reveal, waits for its cards and taps them away; returns them.
    protected List<(CardPopUpButton.RewardType Kind, string Name, long Count)> Reveal(string button, string what)
    {
        Click(button, () => ShowCard.ShowRewardInProgress);
        Assert.True(ShowCard.ShowRewardInProgress, $"{what} showed no reward; {string.Join(" | ", Log.Errors.TakeLast(5))}");
        RunScript(new PlayScript { step = Step, duration = 10f }, () => TheRevealsCards().Count > 0);
        var shown = TheRevealsCards();
        TapUntil(() => !ShowCard.ShowRewardInProgress, $"the cards of {what} go");
        return shown;
    }


    protected static void AssertGained(Dictionary<string, long> before, Dictionary<string, long> after, List<(CardPopUpButton.RewardType Kind, string Name, long Count)> shown)
    {
        var itemCards = shown.Where(c => c.Kind == CardPopUpButton.RewardType.Card).ToList();
        Assert.NotEmpty(itemCards);
        foreach (var card in itemCards.GroupBy(c => c.Name))
            Assert.Equal(before.GetValueOrDefault(card.Key) + card.Sum(c => c.Count), after.GetValueOrDefault(card.Key));
    }


    // Opens the mailbox, the mail and its claim; returns the cards the reward screen dealt once they are tapped away.
    protected List<(CardPopUpButton.RewardType Kind, string Name, long Count)> TakeTheGift(string mail)
    {
        if (GameObject.Find("MailRow_" + mail) is null)
            Click("MailButton", () => GameObject.Find("MailRow_" + mail) is not null);
        Click("MailRow_" + mail, MailWindowShown);
        Click("MailClaimButton", () => ShowCard.ShowRewardInProgress);
        Assert.True(ShowCard.ShowRewardInProgress, $"the claim of {mail} showed no reward; {string.Join(" | ", Log.Errors.TakeLast(5))}");
        RunScript(new PlayScript { step = Step, duration = 10f }, () => TheRevealsCards().Count > 0);
        var shown = TheRevealsCards();
        TapUntil(() => !ShowCard.ShowRewardInProgress, $"the cards of {mail} go");
        return shown;
    }


    protected static long Shown(List<(CardPopUpButton.RewardType Kind, string Name, long Count)> cards, CardPopUpButton.RewardType kind) =>
        cards.Where(c => c.Kind == kind).Sum(c => c.Count);


    // A new start on the same saved data and the same backend: the device signs in to the same account, which has
    // left the tutorial behind, so the start-up opens no mission on the way to the safehouse.
    protected void Restart()
    {
        ForgetTheMission();
        BackendService.Backend?.OnTerminiate();
        Runtime.Reset();
        var intoAMission = false;
        SceneManager.sceneLoaded += (scene, _) => intoAMission |= scene.name == BenchMark.TestScene;
        StartTheGame();
        TutorialSkip.ToTheMenu(() => UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel));
        Assert.False(intoAMission, "the returning player's start-up opened a mission");
        Settle();
    }


    // The header's cash and diamonds, once their counters have run, against the backend's wallet; returns them.
    protected (long Cash, long Diamonds) ShowsWhatTheBackendHolds(string user, string step)
    {
        Settle();
        var header = Header.Instance!;
        var shown = (Number(header.CashControl!), Number(header.DiamondsControl!));
        Assert.True(ledger.Wallet(user) == shown, $"after {step} the header shows {shown}, the backend holds {ledger.Wallet(user)}");
        return shown;
    }


    protected static long Number(Component counter) => long.Parse(new string([.. counter.GetComponent<Text>()!.text.Where(char.IsDigit)]), System.Globalization.CultureInfo.InvariantCulture);


    // No card is granted twice; a weapon new from a crate may get its original parts fitted at the start.
    protected void NoCardMovedOverTheRestart(string user, Dictionary<string, long> before)
    {
        var after = ledger.Cards(user);
        var moved = before.Where(c => c.Value > 0 && after.GetValueOrDefault(c.Key) != c.Value).Select(c => $"{c.Key} {c.Value} -> {after.GetValueOrDefault(c.Key)}").ToList();
        Assert.True(moved.Count == 0, "the cards moved over the restart: " + string.Join(", ", moved));
        AssertCardsMatch(after);
    }

    protected void AssertCardsMatch(Dictionary<string, long> stored)
    {
        var held = Data.Player.Items.GroupBy(i => i.Name).ToDictionary(g => g.Key, g => (long)g.Sum(i => i.NumberOfCards));
        Assert.Equal(stored.Where(c => c.Value > 0).OrderBy(c => c.Key), held.Where(c => c.Value > 0).OrderBy(c => c.Key));
    }


    // The cards the reveal lays out: what kind, of which item, how many.
    protected static List<(CardPopUpButton.RewardType Kind, string Name, long Count)> TheRevealsCards() =>
        [.. GameObject.FindObjectsOfType<ShowCard>(true).Single().Rows
            .SelectMany(r => Enumerable.Range(0, r.transform.childCount).Select(i => r.transform.GetChild(i).GetComponent<CardPopUpButton>()!))
            .Select(c => (c.Kind, c.Card?.Name ?? "", (long)(c.Card?.NumberOfCards ?? 0)))];


    // The stored profile's entry of the chosen loadout.
    protected string? StoredLoadout(string user, string slot)
    {
        var profile = ledger.Profile(user);
        return (string?)profile["CurrentLoadout"]![(int)profile["LoadoutIndex"]!]![slot];
    }


    // The safehouse's character stand, which wears the chosen loadout.
    protected static ViewControl3d? Stand() => ViewControl3d.Find(ViewControl3d.CharacterStand);

    // A loaded model is named after its item, with the engine's copy mark when it was instantiated.
    protected static string? ModelName(GameObject? model) => model?.name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();


    protected static bool MailWindowShown() => PopupController.Instance?.ActivePopup is MailWindowScript;


    // Taps the screen a second apart until done holds.
    protected void TapUntil(Func<bool> done, string what)
    {
        RunScript(new PlayScript
        {
            step = Step, duration = 30f,
            events = [.. Enumerable.Range(0, 25).Select(i => new PlayScriptEvent { at = 1 + i, key = "Mouse0", hold = 0.1f })],
        }, done);
        Assert.True(done(), what);
    }


    // Clicks the named button as a person would and lets the menu and the backend's replies settle, or until it shows.
    protected static void Click(string name, Func<bool>? shows = null) =>
        RunScript(new PlayScript { step = Step, duration = 6f, events = [new() { at = 0.2f, click = name, waitFor = name, wait = 2 }] }, shows ?? (() => false));


    protected void Settle() => RunScript(new PlayScript { step = Step, duration = 3f }, () => false);
}
