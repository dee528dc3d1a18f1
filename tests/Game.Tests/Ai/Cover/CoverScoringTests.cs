/*
 * Checks the player intensities, enemy intensities and companion score that ResourceManager's
 * cover updates write into a CoverData. A test opens a SceneFixture, builds a single cover point
 * through Scene, calls one update by hand and reads the results from that point. The player list
 * is static, so Scene empties it before a test adds its own players.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Scene;

public class CoverScoringTests
{
    // One cover point at the origin facing -Z.
    static (ResourceManager Registry, CoverData Point, CoverNew Cover) Scene()
    {
        Tags.Add("Cover");
        var cover = new GameObject("cover").AddComponent<CoverNew>();
        var point = new CoverData { InfluenceNodeID = 7, Normal = new Vector3(0, 0, -1), WorldPositions = Vector3.Zero };
        // Assigned after the component has woken, so the point keeps the normal and world position
        // written above instead of values derived by set-up.
        cover.CoverLocalPositionsArray = [point];
        cover.NumberOfCoverPoints = 1;
        var registry = new GameObject("registry").AddComponent<ResourceManager>();
        ResourceManager.Players.Clear();
        return (registry, point, cover);
    }

    /// <summary>
    /// The height of 5 must drop out of the result: the hand-computed directions use x and z alone.
    /// </summary>
    static void AddPlayer(float x, float z) => ResourceManager.Players.Add(new GameObject("player") { transform = { position = new Vector3(x, 5, z) } }.transform);

    [Fact]
    public void Player_intensities_match_hand_computed_values_for_the_first_three_players()
    {
        using var fixture = new SceneFixture();
        var (registry, point, _) = Scene();
        AddPlayer(0, -4);  // straight in front: u = (0, 1), s = (0, 0)
        AddPlayer(3, 4);   // behind and aside: u = (-0.6, -0.8), s = (-0.6, -1.8)
        AddPlayer(0, 0);   // on the point: no direction, the normal alone
        AddPlayer(0, -4);  // a fourth player is not stored

        registry.UpdateCoversMP();

        // The intensity is the squared length of s: 0.6² + 1.8² = 0.36 + 3.24 = 3.6 for the second
        // player.
        Assert.Equal([0f, 3.6f, 1f], point.CoverPointToAllPlayersIntesity.Select(v => MathF.Round(v, 4)));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Without_active_players_every_slot_is_minus_one()
    {
        using var fixture = new SceneFixture();
        var (registry, point, _) = Scene();
        AddPlayer(0, -4);
        ResourceManager.Players[0].gameObject.SetActive(false);
        point.CoverPointToAllPlayersIntesity = [2, 2, 2];

        registry.UpdateCoversMP();

        Assert.Equal([-1f, -1f, -1f], point.CoverPointToAllPlayersIntesity);
    }

    [Fact]
    public void Enemy_scores_and_companion_suitability_match_hand_computed_values()
    {
        using var fixture = new SceneFixture();
        var (registry, point, cover) = Scene();
        // r = 4: I = 0, adds 1 * 1/4 * 3 * 100 = 75; r = 20: I = 4, adds 0.5 * 1/20 * -1 * 100 = -2.5 -> -2;
        // r = 0: I = 1 (the normal alone) and adds nothing instead of dividing by zero.
        cover.EnemyPositions = [new Vector3(0, 1, -4), new Vector3(0, 0, 20), new Vector3(0, 3, 0)];

        registry.UpdateCoversEnemy();

        Assert.Equal([0f, 4f, 1f], point.CoverPointToAllEnemiesIntesity.Select(v => MathF.Round(v, 4)));
        // Each enemy's share is cut to a whole number before adding: 75 - 2 + 0 = 73, where
        // cutting the sum 72.5 would give 72.
        Assert.Equal(73, point.IsGoodForCompanion);
    }

    [Fact]
    public void A_cover_without_enemies_scores_zero_and_keeps_its_intensities()
    {
        using var fixture = new SceneFixture();
        var (registry, point, _) = Scene();
        // Non-zero starting values tell a score that is rewritten from an array that is left
        // alone.
        point.IsGoodForCompanion = 40;
        point.CoverPointToAllEnemiesIntesity = [1, 2, 3];

        registry.UpdateCoversEnemy();

        Assert.Equal(0, point.IsGoodForCompanion);
        Assert.Equal([1f, 2f, 3f], point.CoverPointToAllEnemiesIntesity);
    }
}
