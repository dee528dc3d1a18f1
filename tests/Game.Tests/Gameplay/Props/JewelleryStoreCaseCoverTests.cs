using System.Numerics;
using Engine;
using Engine.AI;
using Game.Tests.Controls;

namespace Game.Tests.Props;

/// <summary>The shipped jewellery store's display cases as low cover: the player takes it from the shop floor and
/// vaults a free-standing case, shattering its glass; a case against the wall is not vaulted.</summary>
public class JewelleryStoreCaseCoverTests
{
    const float StepOff = 0.4f;

    static BankControls InTheStore() => new(mission: 640, sceneName: GameScenes.JewelleryStoreScene);

    static CoverNew CoverOf(string displayCase)
    {
        var cover = GameObject.Find("Cover_" + displayCase)?.GetComponent<CoverNew>();
        Assert.True(cover is not null, $"{displayCase} is no cover");
        return cover!;
    }

    /// <summary>The stick that walks the character along <paramref name="direction"/> with the camera where it is now.</summary>
    static Vector2 StickToward(BankControls bed, Vector3 direction)
    {
        var heading = VectorExt.SignedAngle(bed.Player.LookSc!.RigForward, direction, Vector3.UnitY) * MathUtil.Deg2Rad;
        return new Vector2(MathF.Sin(heading), MathF.Cos(heading));
    }

    /// <summary>Stands the character a step off the point, away from the case, and lets go of a short push toward it.</summary>
    static void TakeCoverAt(BankControls bed, CoverData point)
    {
        Assert.True(bed.Player.GetComponent<NavMeshAgent>()!.Warp(point.WorldPositions + point.Normal * StepOff));
        bed.HoldStick(StickToward(bed, -point.Normal), 2);
        bed.ReleaseStick(30);
    }

    [Theory]
    [InlineData("DisplayCase_0", 0, true)]
    [InlineData("DisplayCase_1", 3, true)]
    [InlineData("WallCase_1", 1, false)]
    public void In_cover_behind_a_case_pushing_into_it_vaults_a_free_standing_case_and_shatters_its_glass(string displayCase, int pointIndex, bool vaults)
    {
        using var bed = InTheStore();
        var cover = CoverOf(displayCase);
        var point = cover.CoverLocalPositionsArray[pointIndex];
        TakeCoverAt(bed, point);
        var move = bed.Player.MoveSc!;
        Assert.Same(cover, move.currentCover?.Cover);
        Assert.Equal(point.Normal, move.currentCover!.Normal);

        var caseBody = GameObject.Find(displayCase)!.transform;
        var pane = caseBody.Find("Glass")!.GetComponent<HitEffectSystem>()!;
        bed.HoldStick(StickToward(bed, -point.Normal), 5);
        Assert.Equal(vaults, bed.Player.PlayerControlSc!.JumpInProgress);
        bed.ReleaseStick(40);

        Assert.Equal(vaults, pane.ObjectIsDestroyed);
        Assert.Equal(!vaults, pane.gameObject.activeSelf);
        var plinth = caseBody.Find("Plinth")!;
        Assert.True(plinth.gameObject.activeInHierarchy && plinth.GetComponent<BoxCollider>()!.enabled);
        // A vault lands on the case's far side; without one the character stays on his own.
        var side = Vector3.Dot(bed.Player.transform.position - caseBody.position, point.Normal);
        Assert.True(vaults ? side < 0f : side > 0f, $"ended at {bed.Player.transform.position}");
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Every_cover_point_of_the_cases_is_a_node_of_the_influence_map_the_enemies_choose_cover_from()
    {
        using var bed = InTheStore();
        // A display case is the template with its velvet tray under glass.
        var cases = EngineObject.FindObjectsOfType<Transform>().Where(t => t.name == "Velvet" && t.parent != null).Select(t => t.parent!.name).ToList();
        var covers = cases.Select(CoverOf).ToList();

        Assert.True(covers.Count >= 5, $"only {covers.Count} display cases");
        Assert.All(covers.SelectMany(c => c.CoverLocalPositionsArray.Select(p => (c.name, p))), entry =>
        {
            Assert.True(entry.p.InfluenceNode is not null, $"{entry.name} point {entry.p.index} has no node");
            Assert.NotEqual(CoverData.CharacterCoverType.PLayer, entry.p.CharacterPositionType);
        });
    }
}
