using Engine;
using Engine.UI;
using Game.Tests.Hud.Multiplayer;
using Game.Tests.Scene;
using Game.Tests.Wallet;
using Platform.Rooms;

namespace Game.Tests.Hud;

/// <summary>
/// The shipped bank scene's end flow for a player who died: in a co-op match with a team-mate still up the end
/// screen offers to spectate, spectating hands over to the HUD's spectate panel, and the watching ends with the
/// spectators' end panel once nobody is left to watch.
/// </summary>
public sealed class DeadCoopSpectateTests : IDisposable
{
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();
    // The end screen's report of the result goes here, not to whatever backend an earlier test left behind.
    readonly HeldBackend backend = new();
    int answered;

    public DeadCoopSpectateTests() => BackendService.Backend = backend;

    public void Dispose()
    {
        BackendService.Backend = null;
        ResourceManager.PlayersInventoryScripts = null;
        ResourceManager.Players.Clear();
        PhotonNetwork.OfflineMode = true;
        MpHud.End();
        fixture.Dispose();
    }

    /// <summary>The bank mission past its intro; in a co-op match with stand-in team-mates, each up or dead.</summary>
    static List<InventoryServer> LoadBank(bool coop, params (string Name, bool Dead)[] mates)
    {
        SceneFixture.LoadBankPastItsIntro();
        if (!coop)
            return [];
        PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var bodies = mates.Select((mate, i) =>
        {
            var body = MpHud.Body("u" + i, mate.Name);
            body.IsDead = mate.Dead;
            ResourceManager.Players.Add(body.transform);
            return body;
        }).ToList();
        ResourceManager.PlayersInventoryScripts = bodies;
        return bodies;
    }

    /// <summary>The local player dies, and his end flow runs from the post-mission panel to the end screen's buttons.</summary>
    PostScreenPanelAds DieIntoTheEndScreen()
    {
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        control.Health = 0f;
        control.CheckDeadDelay();
        Assert.True(EngineSandbox.RunUntil(() => control.PlayerState == Enumerations.PlayerState.Dead, 200, Frame), "the player dies");
        return RunIntoTheEndScreen();
    }

    /// <summary>The end flow from the post-mission panel to the end screen's buttons.</summary>
    PostScreenPanelAds RunIntoTheEndScreen()
    {
        Assert.Equal("EndMissionMVP", UI_PanelControlWithFade.CurrentPanel);
        // A won stage waits for a tap before the end screen; a lost mission goes on by itself.
        EngineSandbox.Tick(400, Frame);
        EngineObject.FindObjectOfType<PostScreenPanelNewMVP>()!.ShowEndScreen();
        var bar = EngineObject.FindObjectOfType<PostScreenPanelAds>()!;
        // The end screen waits for the backend's answer to the mission's end: here it turns the report down, as an
        // unreachable backend does, and the buttons come all the same.
        FramePump.AwaitingReplies(Frame, 3000).Until(() =>
        {
            for (; answered < backend.Held.Count; answered++)
                backend.Answer(answered, null);
            return bar.ContinueButton!.gameObject.activeSelf;
        }, "the end screen brings in its buttons",
            detail: () => "The last lines logged:\n" + string.Join("\n", fixture.Log.TakeLast(25).Select(l => $"{l.Type}: {l.Text}")));
        EngineSandbox.Tick(60, Frame);
        return bar;
    }

    [Theory]
    [InlineData("single player", false, false, false)]
    [InlineData("co-op, team-mate up", true, false, true)]
    [InlineData("co-op, team-mate dead too", true, true, false)]
    public void The_end_screen_offers_to_spectate_only_to_a_dead_co_op_player_with_a_team_mate_up(string match, bool coop, bool mateDead, bool offered)
    {
        LoadBank(coop, ("Rook", mateDead));

        var bar = DieIntoTheEndScreen();

        Assert.True(offered == bar.SpectateButton!.gameObject.activeSelf, match);
    }

    [Fact]
    public void Tapping_spectate_shows_the_spectate_panel_follows_the_team_mate_still_up_and_fades_in_the_crew_list()
    {
        LoadBank(coop: true, ("Vex", true), ("Rook", false));
        int PeopleOfTheMission() => (ResourceManager.CivilianContainers ?? []).Count(c => c.Exists() && c.gameObject.activeInHierarchy)
            + ResourceManager.AllCopsEnemyAiNew.Count(c => c.Exists() && c.gameObject.activeInHierarchy);
        var bar = DieIntoTheEndScreen();
        var list = EngineObject.FindObjectOfType<PostScreenPlayers>()!;
        Assert.Equal(0f, list.PostScreenPlayersCanvas!.alpha);
        Assert.Equal(0, PeopleOfTheMission());

        bar.SpectateButton!.GetComponent<Button>()!.onClick.Invoke();
        EngineSandbox.Tick(40, Frame);

        Assert.Equal("SpectatePanel", UI_PanelControlWithFade.CurrentPanel);
        Assert.True(ResourceManager.PlayerContainer!.LookGo!.activeInHierarchy && ResourceManager.GameCamera!.enabled, "the game camera is back on");
        Assert.True(PeopleOfTheMission() > 0, "the guards and civilians the end flow hid are back");
        var camera = ResourceManager.PlayerContainer.LookSc!.SpectateCamera;
        Assert.True(camera._spectateMode);
        Assert.Equal(1, camera._spectateIndex);
        Assert.InRange(list.PostScreenPlayersCanvas.alpha, 0.99f, 1f);
        var rows = list.GetComponentsInChildren<HUDPlayerEndScreen>().Where(row => row.gameObject.activeInHierarchy);
        Assert.Equal(["Vex", "Rook"], rows.Select(row => row.PlayerName!.text));
        Assert.False(MissionManager.MissionEnded);
    }

    [Fact]
    public void A_team_mate_brought_back_from_the_mvp_stage_is_on_his_own_layer_again()
    {
        var mate = LoadBank(coop: true, ("Rook", false))[0];
        var body = new GameObject("Body");
        body.transform.SetParent(mate.transform, false);
        body.AddComponent<Engine.Rendering.MeshRenderer>();
        body.layer = PlayerLayer;
        PlayerGameplayStats.Instance!.AddOnePlayerStats("Rook", "u0", string.Empty, 2001, mate.gameObject, string.Empty);
        for (var i = 0; i < MissionManager.Objectives!.Count; i++)
            SyncGameState.SetObjectivesShort(i, Enumerations.ObjectiveStatus.Completed, 0);
        Assert.True(EngineSandbox.RunUntil(() => EngineObject.FindObjectOfType<MVPPositions>().Exists(), 600, Frame), "the won heist brings up the stage");
        Assert.NotEqual(PlayerLayer, body.layer);

        EngineObject.FindObjectOfType<PostScreenPanelAds>(true)!.OnSpectateButton();

        Assert.Equal(PlayerLayer, body.layer);
        Assert.True(mate.gameObject.activeInHierarchy);
    }

    const int PlayerLayer = 23;

    static void Spectate(PostScreenPanelAds bar)
    {
        bar.SpectateButton!.GetComponent<Button>()!.onClick.Invoke();
        EngineSandbox.Tick(40, Frame);
        Assert.Equal("SpectatePanel", UI_PanelControlWithFade.CurrentPanel);
    }

    [Fact]
    public void When_the_last_team_mate_falls_the_spectators_end_panel_shows_a_second_later_and_the_continue_step_three_seconds_after_that()
    {
        var mates = LoadBank(coop: true, ("Rook", false));
        Spectate(DieIntoTheEndScreen());
        var endScreen = EngineObject.FindObjectOfType<EndScreenPanelV2>()!;
        var title = EngineObject.FindObjectsOfType<LocalizationText>(true).Single(t => t.Key == "Spectate_Mission_Over").GetComponent<Text>()!;
        var panel = EngineObject.FindObjectsOfType<ShowHidePaneleFade>().Single(p => p.name == "EndMissionAfterSpectate");
        bool Shown() => UI_PanelControlWithFade.IsPanelActive(panel.name);

        mates[0].IsDead = true;
        EngineSandbox.Tick(45, Frame);
        Assert.False(Shown(), "still watching 0.9 s after the last team-mate fell");
        EngineSandbox.Tick(10, Frame);
        Assert.True(Shown(), "the spectators' end panel is up 1.1 s after");

        EngineSandbox.Tick(140, Frame);
        Assert.False(UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.SpectatePanel), "the spectate panel has made way");
        Assert.True(title.text.Length > 0 && title.GetComponentInParent<CanvasGroup>()!.alpha > 0.99f, "the panel shows its title");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(endScreen._continueButton!.interactable, "no continue yet 3.9 s after");
        EngineSandbox.Tick(10, Frame);
        Assert.False(endScreen._continueButton.interactable, "the end screen's continue has run 4.1 s after");
        Assert.True(panel.IsHideStarted, "and every panel goes");
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// A dead player's result is sent once, as a loss, when his end screen opens at his death: what his crew does while
    /// he watches changes it no more. A crew member who is up when the loot is carried out wins.
    /// </summary>
    [Theory]
    [InlineData("died, then watched the crew fall", true, false, false)]
    [InlineData("died, then watched the crew carry the loot out", true, true, false)]
    [InlineData("was up when the crew carried the loot out", false, true, true)]
    public void A_co_op_player_gets_one_result_decided_by_whether_he_was_up_when_the_heist_ended(string story, bool died, bool crewWins, bool sentAsWon)
    {
        var mates = LoadBank(coop: true, ("Rook", false));
        var sent = new List<bool>();
        GameSparksManager.MissionFinishDelegate record = (success, _) => sent.Add(success);
        GameSparksManager.MissionFinishedEvent += record;
        try
        {
            if (died)
                Spectate(DieIntoTheEndScreen());
            if (crewWins)
                for (var i = 0; i < MissionManager.Objectives!.Count; i++)
                    SyncGameState.SetObjectivesShort(i, Enumerations.ObjectiveStatus.Completed, 0);
            else
                mates[0].IsDead = true;
            EngineSandbox.Tick(250, Frame);
            if (!died)
                RunIntoTheEndScreen();

            Assert.True(sent.SequenceEqual([sentAsWon]), story + ": sent " + string.Join(", ", sent));
            Assert.Equal(sentAsWon, EndScreenPanelV2.IsMissionSucces);
        }
        finally
        {
            GameSparksManager.MissionFinishedEvent -= record;
        }
    }
}
