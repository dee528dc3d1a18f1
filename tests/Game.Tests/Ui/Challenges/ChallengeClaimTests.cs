/*
 * Exercises a challenge button on the challenge screen, from the claim it sends to the texts, bar
 * and countdown it shows. Claim tests open the screen with one active challenge, script the
 * server's reply, click, and then compare the reveal queue, the player's records and the recorded
 * requests with that reply. The reply has to be in place before the click, because the assertions
 * follow it directly. The remaining tests check placeholder filling, progress display and the
 * reload timer.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.InputSystem.Scripting;
using static Enumerations;

namespace Game.Tests.ChallengeScreen;

/// <summary>Claiming a complete challenge from its button, and the descriptions the buttons build.</summary>
public sealed class ChallengeClaimTests : IDisposable
{
    readonly ChallengeScreenBed bed = new();

    public void Dispose()
    {
        // One test sets this static season, so it is cleared after each test to keep it from
        // reaching the next.
        RuntimeData.SeasonConfig = null;
        bed.Dispose();
    }

    /// <summary>
    /// Opens the screen with a single active challenge whose saved progress is steps, so its button
    /// is the first in the panel. The records must exist before the screen opens, and 20 frames let
    /// it build.
    /// </summary>
    ChallengeButton Open(int id, int steps)
    {
        Data.Player.Region = 9;
        ChallengeScreenBed.Challenges((id, steps, ChallengeStatus.Active, 0, 1));
        bed.Open();
        ChallengeScreenBed.Run(20);
        return bed.Panel.Challenges[0];
    }

    // The server's answer to the claim: what it paid, or its refusal.
    void TheServerAnswers(string answer) =>
        bed.Backend.Replies[IAPManager.ChallengeKey] = new BackendService.LogEventResponse(NakamaBackend.CreateDataFromJSON(
            """{"data":{"PlayerCash":700,"PlayerDiamonds":110,""" + answer + "}}"), false, null);

    // The shipped challenges: 1 pays 500 cash, 2 a Silver crate, 3 ten diamonds, 5 five rare primary cards.
    [Theory]
    // The server credits the challenge's 10 season points (and a Silver crate's 3 tokens after them): the game shows its figure.
    [InlineData(1, 25, typeof(CardReward), """ "ClaimSuccess":true,"Type":"Money","Cash":500,"Diamonds":0,"ChallengePoints":10,"SeasonPoints":110 """, 110)]
    [InlineData(2, 3, typeof(InsideCrateModel), """ "ClaimSuccess":true,"Type":"Crate","Cash":40,"Diamonds":0,"ChallengePoints":10,"SeasonPoints":113,"Crates":[{"Type":"Silver","Cards":[{"Name":"Kestrel","NumberOfCards":3}],"SafeHouseCash":40,"DP":[],"SafeHouseTokens":3,"SeasonPoints":113}] """, 113)]
    [InlineData(3, 10, typeof(CardReward), """ "ClaimSuccess":true,"Type":"Diamonds","Cash":0,"Diamonds":10,"ChallengePoints":10,"SeasonPoints":110 """, 110)]
    [InlineData(5, 15, typeof(CardReward), """ "ClaimSuccess":true,"Type":"Cards","Cash":0,"Diamonds":0,"Cards":[{"Name":"Longshot","NumberOfCards":5}],"CardCash":0,"ChallengePoints":10,"SeasonPoints":110 """, 110)]
    public void A_claim_reveals_what_the_server_paid_returns_to_the_challenges_and_saves(int id, int steps, Type revealed, string answer, int seasonPoints)
    {
        var button = Open(id, steps);
        TheServerAnswers(answer);

        button.OnClick();

        // Exactly one claim may go out for this challenge, and the next assertion rules out a
        // separate credit request beside it.
        Assert.Equal(1, bed.Backend.Sent.Count(s => s.Key == IAPManager.ChallengeKey && s.Payload.Contains($"\"CHALLENGE\":{id}")));
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key.StartsWith("CREDIT_PLAYER", StringComparison.Ordinal));
        Assert.IsType(revealed, EquipItem.RewardsToShow![0]);
        if (EquipItem.RewardsToShow[0] is InsideCrateModel crate)
            Assert.Equal(("Kestrel:3", 40), (string.Join(", ", crate.CardsInCrate!.Select(c => $"{c.Name}:{c.NumberOfCards}")), crate.SafeHouseCash));
        // Cards are checked twice: the reveal names the card, and the player's weapon record must
        // hold the 5 cards from the reply.
        if (id == 5)
            Assert.Equal(("Longshot", 5), (((CardReward)EquipItem.RewardsToShow[0]).CardInCrate!.Name, Data.Item_Weapon_Primary["Longshot"].NumberOfCards));
        // The points effect comes last in the queue, after the reward itself, whatever the
        // reward's type.
        Assert.Equal(10, Assert.IsType<ChallengeRewardEffect>(EquipItem.RewardsToShow[^1]).ChallengePoints);
        Assert.Equal(LastScreen.Challenge, EquipItem.LastScreenBeforeCrate);
        // A paid challenge goes to Reload at once, which is also what a later report or click
        // sees.
        Assert.Equal(ChallengeStatus.Reload, ChallengeControl.PlayerChallenges![0].Challenge.Status);
        Assert.Equal(1, Data.Player.ChallengesCompleted);
        // The 10 points wait here for the master challenge bar to count them up, while the season
        // total below already holds the server's figure.
        Assert.Equal(10, ChallengePanel.ChallengePointsToShow);
        Assert.Equal(seasonPoints, Data.Player.SeasonRewards!.Current.Points);
        if (EquipItem.RewardsToShow[0] is InsideCrateModel opened)
            Assert.Equal(3, opened.SafeHouseTokens);
        // One save covers the whole claim. It is found by the caller name in its payload, so the
        // text must match the game's spelling exactly.
        var save = Assert.Single(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("ChallangeButton -> OnClick()"));
        Assert.Contains("ChallengesCompleted", save.Payload);
    }

    // A claim the server paid before (its answer lost to a restart) is closed without a reveal; a refused one stays open.
    [Theory]
    [InlineData(""" "ClaimSuccess":false,"Reason":"CLAIMED" """, true)]
    [InlineData(""" "ClaimSuccess":false,"Reason":"NOT_COMPLETE" """, false)]
    public void A_claim_the_server_does_not_pay_reveals_nothing(string answer, bool closed)
    {
        var button = Open(1, 25);
        TheServerAnswers(answer);

        button.OnClick();

        // A queue that was never created and an empty one both count as no reveal.
        Assert.Empty(EquipItem.RewardsToShow ?? []);
        Assert.Equal(closed ? ChallengeStatus.Reload : ChallengeStatus.Active, ChallengeControl.PlayerChallenges![0].Challenge.Status);
        // CLAIMED closes the challenge and counts it as completed, as a paid claim would;
        // NOT_COMPLETE leaves status and count untouched and sends no save.
        Assert.Equal(closed ? 1 : 0, Data.Player.ChallengesCompleted);
        Assert.Equal(closed, bed.Backend.Sent.Any(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("ChallangeButton -> OnClick()")));
    }

    // The master challenge read 138 when the screen opened; the claim's ten points reach its bar once the reveal is tapped through.
    [Fact]
    public void The_master_challenge_counts_up_to_the_season_points_the_claim_brought()
    {
        // Season and points must be set before the screen opens, since the bar's starting text of
        // 138/450 is read right after it.
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 1, Points = 138 } };
        var button = Open(1, 25);
        // Two buttons of this type exist, one on the challenge screen and one in the safehouse.
        // They are told apart by their parent's name, and the search includes inactive objects
        // because one view is hidden.
        var master = EngineObject.FindObjectsOfType<MainChallengeButton>(true).Single(b => b.transform.parent!.name == "MasterChallenge");
        var safehouse = EngineObject.FindObjectsOfType<MainChallengeButton>(true).Single(b => b.transform.parent!.name == "MainChallenge");
        Assert.Equal("138/450", master.MainChallengePoints!.text);
        TheServerAnswers(""" "ClaimSuccess":true,"Type":"Money","Cash":500,"Diamonds":0,"ChallengePoints":10,"SeasonPoints":148 """);

        button.OnClick();
        // Each round waits 100 frames for the reveal to be ready, then plays a short script that
        // presses the mouse at 0.02 s and holds it for 0.04 s, inside the script's 0.1 s. Four
        // taps carry the reveal to its end.
        for (var tap = 0; tap < 4; tap++)
        {
            ChallengeScreenBed.Run(100);
            ScriptRunner.Run(new PlayScript { step = ChallengeScreenBed.Frame, duration = 0.1f, events = [new PlayScriptEvent { at = 0.02f, key = "Mouse0", hold = 0.04f }] });
        }
        // The count-up runs over time, so the bar is given 300 frames before 138 + 10 = 148 is
        // expected.
        ChallengeScreenBed.Run(300);

        Assert.Equal("148/450", master.MainChallengePoints.text);
        Assert.Equal(148f / 450f, master.MainChallengeBar!.fillAmount, 2);
        // The safehouse button must show the same total once its view is opened, although it was
        // not the one that counted up.
        ViewControl.Control!.ShowSafeHouseView();
        ChallengeScreenBed.Run(100);
        Assert.Equal("148/450", safehouse.MainChallengePoints!.text);
    }

    [Fact]
    public void A_card_reward_the_server_had_no_card_left_for_shows_its_cash_and_stays_on_the_screen()
    {
        var button = Open(5, 15);
        TheServerAnswers(""" "ClaimSuccess":true,"Type":"Cards","Cash":0,"Diamonds":0,"Cards":[],"CardCash":250 """);

        button.OnClick();

        // With an empty card list the reveal falls back to the reply's CardCash, here 250, as a
        // cash reward rather than a card.
        Assert.Equal(250, Assert.IsType<CashReward>(EquipItem.RewardsToShow![0]).Cash);
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key.StartsWith("CREDIT_PLAYER", StringComparison.Ordinal));
        // Unlike the other paid claims, this one does not set the challenge screen as the place to
        // return to after a crate.
        Assert.NotEqual(LastScreen.Challenge, EquipItem.LastScreenBeforeCrate);
    }

    /// <summary>
    /// Rows two to four show the article rule: "a #GUNRARITY%" loses its "a" for an Only rarity in
    /// English, keeps it for a plain rarity, and keeps it in French even for an Only rarity. The
    /// last row has no mission type block, so the no-entry text takes the placeholder's place.
    /// </summary>
    [Theory]
    [InlineData("Kill #VALUE% #ENEMYTYPES%", "EN", "EnemyType", "Cop", "Kill 1,500 cops")]
    [InlineData("Kill with a #GUNRARITY% gun", "EN", "GunRarity", "OnlyEpic", "Kill with only epic gun")]
    [InlineData("Kill with a #GUNRARITY% gun", "EN", "GunRarity", "Epic", "Kill with a epic gun")]
    [InlineData("Kill with a #GUNRARITY% gun", "FR", "GunRarity", "OnlyEpic", "Kill with a uniquement épique gun")]
    [InlineData("Hit #MISSIONTYPE%", "EN", "EnemyType", "Cop", "Hit There's no entry for selected mission type")]
    public void Descriptions_fill_their_placeholders_from_the_task_blocks(string template, string language, string block, string value, string shown)
    {
        // The language is kept in two places, the controller and the player's profile, and both
        // are set so they agree.
        LocalizationController.Language = Enum.Parse<LanguageCodes>(language);
        Data.Player.Language = new PlayerDataManager.Language { Code = language };
        // The Value block is present in each row but shows only where the template asks for it,
        // and then with grouped thousands: 1500 becomes "1,500".
        var definition = new ChallengesDataModel
        {
            TaskBlocks = [new TaskBlockDesc { BlockType = "Value", BlockValue = 1500 }, new TaskBlockDesc { BlockType = block, BlockTypeValue = value }],
        };

        Assert.Equal(shown, ChallengeButton.Describe(definition, template));
    }

    [Theory]
    [InlineData(1200, 1000, "1,200 / 1,000", 1f)]
    [InlineData(0, 25, "0 / 25", 0f)]
    [InlineData(12, 25, "12 / 25", 0.48f)]
    public void Progress_shows_grouped_thousands_and_a_bar_full_beyond_the_count(int progress, int steps, string text, float fill)
    {
        ChallengeScreenBed.Challenges((1, progress, ChallengeStatus.Active, 0, 1));
        // The step count belongs to the shared definition, not to the saved record, so it is
        // changed there and the same set-up is run again before the screen opens.
        MetaData.Challenges!.Single(c => c.ID == 1).StepCount = steps;
        ChallengeScreenBed.Challenges((1, progress, ChallengeStatus.Active, 0, 1));
        bed.Open();

        var button = bed.Panel.Challenges[0];
        Assert.Equal(text, button.ProgressText!.text);
        // The fill is progress over count, held at 1: 12 / 25 gives 0.48, while 1200 / 1000 would
        // give 1.2 and shows a full bar. The text is not capped and keeps 1,200.
        Assert.Equal(fill, button.ProgressBar!.fillAmount, 3);
    }

    [Fact]
    public void A_reloading_challenge_counts_down_and_then_says_once_that_the_next_one_comes()
    {
        // Reloads 36 s from now.
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Reload, 0.01, 1));
        bed.Open();
        var button = bed.Panel.Challenges[0];
        ChallengeScreenBed.Run(1);
        // The expected time is 36 s less two frames, not one, so this line depends on how many
        // frames pass between set-up and here.
        Assert.Equal(Data.FormatTimeHours(36 - 2 * ChallengeScreenBed.Frame), button.Timer!.text);

        // 160 steps of 0.25 s make 40 s, which is past the 36 s reload.
        EngineSandbox.Tick(160, 0.25f);
        Assert.Equal(LocalizationController.GetSingleText("Getting_Challenge"), button.NextText!.text);
        // Emptying the text makes a second write visible: if the button wrote its message on each
        // frame, five more frames would bring it back.
        button.NextText.text = "";
        ChallengeScreenBed.Run(5);
        Assert.Equal("", button.NextText.text);
    }
}
