/*
 * Checks what InventoryServer.InitHud, SetHp and the material setters do for a remote player's
 * body. Body builds the surroundings first: a match with "me" and "mate" in team 0 and "foe" in
 * team 1, the mode, the containers and pool, and then the body with its bar template and
 * materials. A SceneFixture has to exist before Body is called. The mode is static, so each test
 * sets it back to MatchMaking at its end.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;
using Platform.Rooms;

namespace Game.Tests.Multiplayer;

/// <summary>What the local HUD shows of another player's body: a health bar and a target arrow for PvP opponents only, and the PvP body materials.</summary>
public class RemoteBodyHudTests
{
    static InventoryServer Body(bool pvp, string userId)
    {
        PhotonNetwork.OfflineMode = false;
        var match = new MPMatch();
        // The local player may have no id yet, in which case an empty string takes its place.
        // Sharing team 0 with him is what makes "mate" an ally and "foe" an opponent.
        match.MPTeams.AddToTeam(0, 1001, Data.Player.PlayerID ?? string.Empty, "me");
        match.MPTeams.AddToTeam(0, 2001, "mate", "mate");
        match.MPTeams.AddToTeam(1, 3001, "foe", "foe");
        MultiplayerManager.Instance.CurrentMatch = match;
        EquipItem.MultiplayerType = pvp ? Enumerations.MultiplayerType.PvP : Enumerations.MultiplayerType.MatchMaking;
        // The bar panel, the arrow container and the pool exist before any test calls InitHud.
        new GameObject("HpBarsPanel");
        new GameObject("TargetArrows").AddComponent<TargetArrowsContainer>();
        ResourceManager.Pool_Miscellaneous = Engine.Toolkit.Pooling.PoolManager.Create("Misc");
        var root = new GameObject("Remote " + userId);
        var template = new GameObject("HpBar");
        template.AddComponent<HUDHealthbarEnemy>().UseForPvp = true;
        // The template stays inactive under the body, so it does not itself act as a live health
        // bar.
        template.SetActive(false);
        template.transform.SetParent(root.transform, false);
        var body = root.AddComponent<InventoryServer>();
        body.HpBar = template;
        body.UserId = userId;
        body.Name = userId;
        // The renderer and three named materials are assigned by hand, so a test can tell by name
        // which one a setter applied.
        body._skinnedMeshRenderer = root.AddComponent<MeshRenderer>();
        body._pvpEnemyGlowMaterial = new Material { name = "Glow" };
        body._pvpEnemyGlowRespawnProtectedMaterial = new Material { name = "Protected" };
        body._pvpDefaultMaterial = new Material { name = "Default" };
        return body;
    }

    /// <summary>
    /// Mode and team both have to fit: "foe" outside PvP gets nothing, "mate" in PvP gets nothing,
    /// and "foe" in PvP gets both marks.
    /// </summary>
    [Theory]
    [InlineData(false, "foe", false)]
    [InlineData(true, "mate", false)]
    [InlineData(true, "foe", true)]
    public void Only_an_opponent_in_PvP_gets_a_health_bar_and_a_target_arrow(bool pvp, string userId, bool marked)
    {
        using var fixture = new SceneFixture();
        var body = Body(pvp, userId);

        body.InitHud();

        Assert.Equal(marked, body.HealthBar.Exists());
        // Exists comes first, so the arrow's flag is read only when there is an arrow.
        Assert.Equal(marked, body._targetArrow.Exists() && body._targetArrow!._enableArrowsForPvp);
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
    }

    [Fact]
    public void A_PvP_health_update_fills_the_bar_in_thousandths_and_flashes_on_a_drop()
    {
        using var fixture = new SceneFixture();
        var body = Body(true, "foe");
        body.InitHud();

        // The first argument is health in thousandths, so 500 fills half the bar; the third, 250,
        // is kept as the previous armour.
        body.SetHp(500, 0, 250);

        Assert.Equal((0.5f, 0f), (body.HpFill, body.RegenFill));
        // No frame runs after SetHp, so the flash is read at the level the call itself set.
        Assert.Equal((500f, 250f, 0.8f), (body.HealthBar!._prevHp, body.HealthBar._prevArmor, body.HealthBar._hpFillFlash));
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
    }

    [Fact]
    public void The_glow_materials_clear_the_dead_mark()
    {
        using var fixture = new SceneFixture();
        var body = Body(true, "foe");
        // Marked dead beforehand, so that the false below can only come from the material call.
        body.IsDead = true;

        // The three setters run in turn on one body, so each has to replace the material left by
        // the one before.
        body.SetPvPEnemyGlowRespawnProtected();
        Assert.Equal(("Protected", false), (body._skinnedMeshRenderer!.sharedMaterial!.name, body.IsDead));
        body.SetPvPEnemyGlow();
        Assert.Equal("Glow", body._skinnedMeshRenderer.sharedMaterial!.name);
        body.SetDefaultMaterial();
        Assert.Equal("Default", body._skinnedMeshRenderer.sharedMaterial!.name);
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
    }
}
