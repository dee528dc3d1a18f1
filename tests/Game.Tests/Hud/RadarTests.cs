/*
 * Builds the multiplayer HUD around a local player and other bodies, and checks where the radar
 * puts their dots. Radar fills the static player and body references first, then builds the HUD
 * and ticks once, so the returned radar has already placed its dots. Dots are looked up by user id
 * in enemyIndicators. Later changes to a body show either at once, through a state change, or
 * after the next tick.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud.Multiplayer;

/// <summary>The radar of the shipped multiplayer HUD: a 200 by 100 panel covering 50 m by 25 m around the local player.</summary>
public sealed class RadarTests : IDisposable
{
    readonly SceneFixture scene = new();

    public void Dispose()
    {
        // These references are static and point into the scene, so they are cleared before it is
        // disposed.
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayersInventoryScripts = null;
        MpHud.End();
        scene.Dispose();
    }

    static HUDEnemyRadar Radar(Vector3 player, params (string Id, Vector3 At)[] others)
    {
        ResourceManager.PlayerGameObject = new GameObject("Player");
        ResourceManager.PlayerGameObject.transform.position = player;
        // The bodies have to be in place before the HUD is built; those arriving later take the
        // OnEnemyStateChanged route tested below.
        ResourceManager.PlayersInventoryScripts = [.. others.Select(o =>
        {
            var body = MpHud.Body(o.Id, o.Id);
            body.transform.position = o.At;
            return body;
        })];
        // Build returns one part of the HUD, so the radar is searched for from that part's parent.
        var radar = MpHud.Build(withVoice: false).transform.parent!.GetComponentInChildren<HUDEnemyRadar>()!;
        Runtime.Tick(0.02f);
        return radar;
    }

    static Transform Dot(HUDEnemyRadar radar, string id) => radar.enemyIndicators[id];

    /// <summary>
    /// 200 by 100 units over 50 by 25 m is 4 units per metre, so 20 m east and 10 m north land at
    /// (80, 40). The player is in the middle, which leaves 25 m to either side and 12.5 m ahead or
    /// behind. A body exactly on the edge shows, while 25.01 or 12.6 is hidden. Height is ignored:
    /// 100 m up stays at the centre.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 10f, true, 80f, 40f)]
    [InlineData(25f, 0f, 0f, true, 100f, 0f)]
    [InlineData(25.01f, 0f, 0f, false, 0f, 0f)]
    [InlineData(-5f, 0f, -12.5f, true, -20f, -50f)]
    [InlineData(0f, 0f, 12.6f, false, 0f, 0f)]
    [InlineData(0f, 100f, 0f, true, 0f, 0f)]
    public void A_player_inside_the_covered_ground_shows_at_his_offset_and_one_outside_is_hidden(float east, float up, float north, bool shown, float x, float y)
    {
        // Away from the origin, so a radar that used world positions instead of offsets would
        // fail.
        var player = new Vector3(10f, 2f, -30f);
        var radar = Radar(player, ("mate", player + new Vector3(east, up, north)));

        Assert.Equal((new Vector2(200, 100), new Vector2(50, 25)), (radar.scopeDimensions, radar.radarCoverage));
        var dot = Dot(radar, "mate");
        Assert.Equal(shown, dot.gameObject.activeSelf);
        // A hidden dot's position is not checked; the zeros in those rows are fillers.
        if (shown)
            Assert.Equal(new Vector3(x, y, 0f), dot.localPosition);
        Assert.Equal("Enemy Indicators", dot.parent!.name);
        Assert.Equal(Vector3.Zero, radar.playerIndicator!.localPosition);
        Assert.Equal("Player Indicator", radar.playerIndicator.name);
    }

    [Fact]
    public void A_body_switched_off_hides_its_dot_a_destroyed_one_loses_it_and_the_icon_turns_against_the_view()
    {
        // "far" is 40 m north, beyond the 12.5 m limit, so it has a dot that is switched off.
        // Hidden and missing are different states here.
        var radar = Radar(Vector3.Zero, ("near", new Vector3(5f, 0f, 5f)), ("far", new Vector3(5f, 0f, 40f)));
        var near = ResourceManager.PlayersInventoryScripts![0];
        var far = ResourceManager.PlayersInventoryScripts[1];
        Assert.True(Dot(radar, "near").gameObject.activeSelf);
        Assert.False(Dot(radar, "far").gameObject.activeSelf);

        // The dot goes out without a tick in between, so it reacts to the body being switched off
        // and does not wait for an update.
        near.gameObject.SetActive(false);
        Assert.False(Dot(radar, "near").gameObject.activeSelf);
        near.gameObject.SetActive(true);
        Runtime.Tick(0.02f);
        Assert.True(Dot(radar, "near").gameObject.activeSelf);

        // Bodies that were not there at the start: switched on, one gets a dot that the next update hides; switched off, none.
        radar.OnEnemyStateChanged(true, MpHud.Body("late", "Late"));
        radar.OnEnemyStateChanged(false, MpHud.Body("gone", "Gone"));
        Assert.True(Dot(radar, "late").gameObject.activeSelf);
        Assert.False(radar.enemyIndicators.ContainsKey("gone"));
        Runtime.Tick(0.02f);
        Assert.False(Dot(radar, "late").gameObject.activeSelf);

        // After the next tick a destroyed body must be gone from both dictionaries, unlike one
        // that is switched off and keeps its entry.
        EngineObject.Destroy(far.gameObject);
        Runtime.Tick(0.02f);
        Assert.False(radar.enemyIndicators.ContainsKey("far") || radar.enemies!.ContainsKey("far"));

        // A view turned 90 degrees to the right gives an icon angle of -90 about Z. DeltaAngle
        // brings a reading of 270 to the same -90, so either form passes.
        ResourceManager.PlayerGameObject!.transform.rotation = Rotation.FromEuler(0f, 90f, 0f);
        Runtime.Tick(0.02f);
        Assert.Equal(-90f, MathUtil.DeltaAngle(0f, radar.playerIndicator!.localEulerAngles.Z), 2);
        Assert.Empty(scene.Errors);
    }
}
