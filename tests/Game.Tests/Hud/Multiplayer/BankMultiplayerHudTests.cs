/*
 * Loads the bank scene with no current match, runs two frames, and checks that the player list,
 * radar and ticker hang below the Hud object while the ping counter and the mute control can no
 * longer be found.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud.Multiplayer;

public class BankMultiplayerHudTests
{
    [Fact]
    public void The_bank_hud_carries_the_radar_and_ticker_and_outside_a_match_the_match_only_parts_go_away()
    {
        using var fixture = new SceneFixture();
        // Cleared before the load, so the scene's components already see no match when they start
        // up.
        MultiplayerManager.Instance.CurrentMatch = null;
        SceneFixture.LoadBankScene();
        Runtime.Tick(0.02f);
        Runtime.Tick(0.02f);

        var hud = GameObject.Find("Hud")!.transform;
        var list = HUDMPControl.Instance!;
        var radar = EngineObject.FindObjectOfType<HUDEnemyRadar>()!;
        var ticker = EngineObject.FindObjectOfType<HUDEnemyTextControl>()!;
        Assert.All(new[] { list.transform, radar.transform, ticker.transform }, t => Assert.True(t.IsChildOf(hud), t.name));
        Assert.False(list._hudMpProfilePrefab!.activeSelf);
        Assert.Equal(3, ticker._textMoveScripts.Count);
        Assert.True(radar.playerIndicator!.gameObject.activeInHierarchy);
        Assert.Same(ResourceManager.PlayerGameObject!.transform, radar.playerTransform);
        Assert.Null(EngineObject.FindObjectOfType<PingCounter>());
        Assert.Null(EngineObject.FindObjectOfType<HUDMpMuteMyself>());
        Assert.Empty(fixture.Errors);
    }
}
