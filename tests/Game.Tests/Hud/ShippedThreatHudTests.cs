/*
 * Runs the shipped HUD in whole scenes and compares its clock and danger bar with the game state
 * behind them. Two tests start the bank heist through StartBank and step the engine until the
 * countdown or the police appear. The third loads the PvP yard, where the match clock drives the
 * same bar, and has to set and restore the multiplayer statics itself.
 */
using Assets.DataModels;
using Engine;
using Engine.SceneManagement;
using Game.Tests.PvP;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The heists' HUD counts down to the police's arrival and shows the danger of the live police as a filling bar.</summary>
public sealed class ShippedThreatHudTests
{
    /// <summary>
    /// The mission is loaded before the scene, so its data is there when the scene's objects start.
    /// </summary>
    static void StartBank()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
    }

    [Fact]
    public void The_police_arrival_countdown_shows_on_the_clock_and_its_ring_empties_with_the_time()
    {
        using var fixture = new SceneFixture();
        StartBank();
        var clock = GameObject.FindObjectOfType<HUDTimerControl>()!;
        Assert.Equal(0f, clock.TimerCanvas!.alpha);
        // Allows up to 400 ticks of 0.05 s, 20 simulated seconds, for the clock to show its first
        // text.
        Assert.True(EngineSandbox.RunUntil(() => clock.TimerHudText!.text != "", 400, 0.05f), "the countdown starts with the heist");
        Assert.Equal("01:30", clock.TimerHudText!.text);
        Assert.Equal(1f, clock.TimerCanvas.alpha);

        // 450 ticks of 0.1 s make 45 s, half of the 90 on the clock, so the ring should be about
        // half full.
        EngineSandbox.Tick(450, 0.1f);

        Assert.Equal("00:45", clock.TimerHudText.text);
        Assert.InRange(clock.TimerFill!.fillAmount, 0.49f, 0.51f);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_danger_bar_stays_empty_before_the_shoot_out_and_fills_with_the_police_the_waves_bring()
    {
        using var fixture = new SceneFixture();
        StartBank();
        var meter = GameObject.FindObjectOfType<HUDWarningMeter>()!;
        EngineSandbox.Tick(5, 0.05f);
        Assert.Equal(0f, meter.Fill!.fillAmount);

        // The shoot-out flag and the first wave are set off by hand, so the test need not play the
        // heist up to that point.
        ResourceManager.ShootOutStarted = true;
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);
        Assert.True(EngineSandbox.RunUntil(() => ResourceManager.AllCopsEnemyAiNew.Count >= 3, 400, 0.05f), "the wave's police come in");
        // One more tick lets the meter take in the police that have just arrived.
        EngineSandbox.Tick(1, 0.05f);

        // The ratings are summed first and then cut to a whole number, to match WarningLevel.
        var level = (int)ResourceManager.AllCopsEnemyAiNew.Sum(cop => cop.EnemyRating);
        Assert.True(level > 0, "the shipped police carry a danger weight");
        Assert.Equal(level, meter.Warning!.WarningLevel);
        // The bar is full at a level of 120 and capped there: 30 would give 0.25, and 150 still 1.
        Assert.Equal(Math.Min(1f, level / 120f), meter.Fill.fillAmount, 3);
        Assert.Empty(fixture.Errors);
    }

    // The PvP yard's bar rises with the match clock: half the match run, half the bar.
    [Fact]
    public void In_a_PvP_match_the_danger_bar_fills_as_the_match_clock_runs_down()
    {
        using var fixture = new SceneFixture();
        var match = MatchStateTests.TestMatch();
        // The old values are kept for the finally block, which puts them back even if an assertion
        // fails.
        var (received, offline) = (GetDataControl.PlayerDataReceived, Platform.Rooms.PhotonNetwork.OfflineMode);
        MetaData.Config = new GameSettingsDataModel { Multiplayer = new Assets.DataModels.Multiplayer { PVP = new PVP { TeamDeathmatch = match } } };
        GetDataControl.PlayerDataReceived = true;
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var type = EquipItem.MultiplayerType;
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
        try
        {
            SceneManager.RegisterDocument(GameScenes.PvPYardIndex, GameScenes.PvPYardScene, Path.Combine("scenes", GameScenes.PvPYardScene + ".json"));
            SceneManager.LoadScene(GameScenes.PvPYardScene);
            EngineSandbox.Tick(2, 0.02f);
            var meter = GameObject.FindObjectOfType<HUDWarningMeter>()!;
            ResourceManager.ShootOutStarted = true;

            // Sets the clock to half the match instead of playing it; the tick that follows
            // updates the bar, hence the comparison to one decimal only.
            MpCheckGameState.Instance!.matchDuration = match.MatchDuration / 2f;
            EngineSandbox.Tick(1, 0.02f);

            Assert.Equal(0.5f, meter.Fill!.fillAmount, 1);
        }
        finally
        {
            EquipItem.MultiplayerType = type;
            MultiplayerManager.Instance.CurrentMatch = null;
            MetaData.Config = null;
            (GetDataControl.PlayerDataReceived, Platform.Rooms.PhotonNetwork.OfflineMode) = (received, offline);
        }
    }
}
