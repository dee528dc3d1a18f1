using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A newcomer's first challenge, "Heist Crew" (three missions), played to its end by three won bank heists and its
/// Silver crate claimed on the challenge screen: the server pays it from its own record of the challenge, the reveal
/// shows the cards it kept, and a restart, after the claim or while it waits for its answer, pays nothing twice. A
/// card challenge's cards are drawn and kept by the server the same way.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerChallengeTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    const int HeistCrew = 2, Missions = 3, RareTouch = 5;

    // The campaign's next bank missions send harder enemies; the scripted player wins each from its seed (after the
    // first two, the third heist is won only from 1 and 19 of seeds 1 to 20).
    static readonly int[] Seeds = [BankSeed, 7, 1];

    [Fact]
    public void A_newcomer_plays_his_first_challenge_to_its_end_and_claims_its_crate_and_the_backend_agrees_through_a_restart()
    {
        var (user, claim) = HeistCrewPlayedToItsEnd();
        var funded = ShowsWhatTheBackendHolds(user, "the three heists");
        var cardsBefore = ledger.Cards(user);

        var shown = Reveal(claim, "Heist Crew's crate");
        var claimed = ShowsWhatTheBackendHolds(user, "Heist Crew's claim");
        Assert.True(claimed.Cash > funded.Cash && claimed.Diamonds == funded.Diamonds, $"the claim moved the wallet from {funded} to {claimed}");
        var cards = ledger.Cards(user);
        AssertGained(cardsBefore, cards, shown);
        AssertCardsMatch(cards);
        AssertClosedOnBothSides(user);

        Restart();
        Assert.Equal(claimed, ShowsWhatTheBackendHolds(user, "the restart after the claim"));
        NoCardMovedOverTheRestart(user, cards);
        AssertClosedOnBothSides(user);
    }

    [Fact]
    public void A_restart_while_the_claim_waits_for_the_server_pays_the_crate_once()
    {
        var (user, claim) = HeistCrewPlayedToItsEnd();
        var funded = ShowsWhatTheBackendHolds(user, "the three heists");

        // The server keeps the claim with the crate's cards and credits the safehouse cash after: its last part.
        TapAndEndBeforeTheAnswer(claim, () => ChallengeButton.ClaimPending,
            () => Claims(user).Count > 0 && ledger.Wallet(user).Cash > funded.Cash);
        var paid = ledger.Wallet(user);
        var cards = ledger.Cards(user);
        Restart();
        Assert.Equal(paid, ShowsWhatTheBackendHolds(user, "the restart while the claim waited"));
        NoCardMovedOverTheRestart(user, cards);
        AssertClosedOnBothSides(user);
        Assert.Single(Claims(user));
    }

    [Fact]
    public void A_restart_while_a_card_challenges_claim_waits_gives_its_drawn_cards_once()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        // The server's record holds "Rare Touch" done: fifteen kills with a rare gun, which the bank's bot does not make.
        ledger.ChangeProfile(user, profile => profile["Challenges"]![0] = new JsonObject
        {
            ["ID"] = RareTouch, ["CurrentStep"] = 15, ["Status"] = "Active", ["StartDate"] = DateTime.UtcNow.AddHours(-1).ToString("s"), ["UnlocksAtRank"] = 1,
        });
        Restart();
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        var slot = GameObject.FindObjectsOfType<ChallengeButton>().Single(b => b.GetID() == RareTouch);
        var before = ledger.Cards(user);

        TapAndEndBeforeTheAnswer($"{slot.name}/Active/Regular/Collect", () => ChallengeButton.ClaimPending, () => Claims(user).Count > 0);
        var cards = ledger.Cards(user);
        Restart();

        NoCardMovedOverTheRestart(user, cards);
        var gained = Assert.Single(cards, c => c.Value != before.GetValueOrDefault(c.Key));
        Assert.Equal(5, gained.Value - before.GetValueOrDefault(gained.Key));
        Assert.Equal(("Primary", "Rare"), (Assets.DataModels.MetaData.Cards![gained.Key].Type, Assets.DataModels.MetaData.Cards[gained.Key].Rarity));
        AssertClosedOnBothSides(user, RareTouch);
    }

    // A newcomer after his first start; he holds the sequence's first challenge, which three won heists complete on
    // the server's record. Answers the claim button of its slot on the challenge screen.
    (string User, string Claim) HeistCrewPlayedToItsEnd()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        Assert.Equal(HeistCrew, Data.Player.Challenges?.FirstOrDefault()?.ID);
        for (var heist = 1; heist <= Missions; heist++)
        {
            SeedEachHeist(Seeds[heist - 1]);
            OpenTheBankFromTheMenu();
            var log = Play(NewHeistBot());
            Assert.True(log.Ended && HUDControl.IsMissionSucces, $"heist {heist}:\n" + string.Join("\n", log.Lines));
            ContinueToTheMenu();
            Settle();
            Assert.Equal(heist, (int)Stored(user)["CurrentStep"]!);
            // A heist a day: the next one after a new start, which dismisses what the return brought up.
            ledger.LastMissionAnHourAgo(user);
            Restart();
        }
        Click("ChallengesButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Challenge.Panel));
        var slot = GameObject.FindObjectsOfType<ChallengeButton>().Single(b => b.GetID() == HeistCrew);
        var claim = $"{slot.name}/Active/Regular/Collect";
        Assert.True(GameObject.Find(claim) is { activeInHierarchy: true }, "the complete challenge shows no claim");
        return (user, claim);
    }

    JsonObject Stored(string user, int id = HeistCrew) => ledger.Profile(user)["Challenges"]!.AsArray().OfType<JsonObject>().Single(c => (int)c["ID"]! == id);

    List<string> Claims(string user) => [.. (ledger.Profile(user)["ChallengeClaims"]?.AsArray() ?? []).Select(n => (string)n!)];

    // The server's record and the device's both hold the challenge closed, and the server its one claim.
    void AssertClosedOnBothSides(string user, int id = HeistCrew)
    {
        Assert.Equal("Reload", (string?)Stored(user, id)["Status"]);
        Assert.Single(Claims(user), c => c.StartsWith($"{id}|", StringComparison.Ordinal));
        Assert.Equal(Enumerations.ChallengeStatus.Reload, Data.Player.Challenges!.Single(c => c.ID == id).Status);
    }
}
