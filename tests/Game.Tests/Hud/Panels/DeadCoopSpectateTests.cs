using Engine;
using Engine.UI;
using Game.Tests.Hud.Multiplayer;
using Game.Tests.Scene;
using Platform.Rooms;

namespace Game.Tests.Hud;

/// <summary>
/// The shipped bank scene's end flow for a player who died: in a co-op match with a team-mate still up the end
/// screen offers to spectate, and spectating hands over to the HUD's spectate panel.
/// </summary>
public sealed class DeadCoopSpectateTests : IDisposable
{
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();

    public void Dispose()
    {
        ResourceManager.PlayersInventoryScripts = null;
        ResourceManager.Players.Clear();
        PhotonNetwork.OfflineMode = true;
        MpHud.End();
        fixture.Dispose();
    }

    /// <summary>The bank mission past its intro; in a co-op match with stand-in team-mates, each up or dead.</summary>
    static List<InventoryServer> LoadBank(bool coop, params (string Name, bool Dead)[] mates)
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 300, 0.1f), "the intro ends");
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
    static PostScreenPanelAds DieIntoTheEndScreen()
    {
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        control.Health = 0f;
        control.CheckDeadDelay();
        Assert.True(EngineSandbox.RunUntil(() => control.PlayerState == Enumerations.PlayerState.Dead, 200, Frame), "the player dies");
        Assert.Equal("EndMissionMVP", UI_PanelControlWithFade.CurrentPanel);
        // A won stage waits for a tap before the end screen; a lost mission goes on by itself.
        EngineSandbox.Tick(400, Frame);
        EngineObject.FindObjectOfType<PostScreenPanelNewMVP>()!.ShowEndScreen();
        var bar = EngineObject.FindObjectOfType<PostScreenPanelAds>()!;
        Assert.True(EngineSandbox.RunUntil(() => bar.ContinueButton!.gameObject.activeSelf, 3000, Frame), "the end screen brings in its buttons");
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
}
