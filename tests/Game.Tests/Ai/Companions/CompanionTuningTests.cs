/*
 * Checks that LoadParameters turns a companion's rows in the balancing table into health, damage,
 * accuracy, speeds and hiding times. Tuned loads the authored table into static state, Make builds
 * a companion whose object name selects its entry, and each test compares the result with the same
 * rows read directly. Problems are expected as logged errors rather than exceptions, so the tests
 * also inspect the fixture's error list.
 */
using Assets.DataModels;
using Engine;
using Game.Tests.Config;
using Game.Tests.Scene;

namespace Game.Tests.Companions;

/// <summary>A companion tuned from the shipped balancing table by its Elo span.</summary>
public sealed class CompanionTuningTests : IDisposable
{
    const string Companion = "Companion_02";

    /// <summary>
    /// Single throws when the entry is missing or doubled, so a broken table fails here rather than
    /// in a later comparison.
    /// </summary>
    static List<EloParamaters> Rows() => MetaData.EnemyWeights!.Enemies!.Single(e => e.A == Companion).H!;

    /// <summary>
    /// The caller must dispose the returned fixture; the static values set here are put back by
    /// Dispose.
    /// </summary>
    static SceneFixture Tuned()
    {
        var fixture = new SceneFixture();
        MetaDataStep.Apply(ConfigFolder.Reply(ConfigFolder.AuthoredMetaData()));
        GetDataControl.PlayerDataReceived = true;
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Singleplayer;
        MissionManager.DerivedMission = null;
        // The tests pass their own span to LoadParameters, and the span of 3 shows that the
        // argument decides, not this value.
        MissionManager.EloSpan = 1;
        return fixture;
    }

    static CompanionAi_Container Make(string name)
    {
        // The "(Clone)" ending is dropped before the lookup, as the logged name 'Companion_09'
        // shows.
        var root = new GameObject(name);
        var head = new GameObject("Head");
        head.transform.SetParent(root.transform, false);
        head.AddComponent<CompanionAIHit>().BodyPart = Enumerations.BodyParts.Head;
        return root.AddComponent<CompanionAi_Container>();
    }

    public void Dispose()
    {
        GetDataControl.PlayerDataReceived = false;
        MissionManager.EloSpan = 0;
        ConfigFolder.ClearMetaData();
        ResourceManager.AllCompanionsAiNew.Clear();
    }

    [Fact]
    public void Span_one_adds_only_the_second_rows_percentages_and_keeps_the_first_rows_accuracy_and_speeds()
    {
        using var fixture = Tuned();
        var rows = Rows();
        var companion = Make(Companion + "(Clone)");

        companion.LoadParameters(1);

        var p = companion.Parameters;
        // The second row holds percentages on top of the first: a base of 200 with 10 would give
        // 200 * 1.1 = 220.
        Assert.Equal(rows[0].I * (1 + rows[1].I / 100), p.Basic.Health, 2);
        Assert.Equal(rows[0].J * (1 + rows[1].J / 100), p.Weapon.Damage, 3);
        Assert.Equal((rows[0].K, rows[0].L, rows[0].R), (p.Weapon.Accuracy, p.Move.MoveSpeedFar, p.Move.MoveSpeedClose));
        Assert.Equal((rows[0].M, rows[0].N, 0.5f), (p.Hide.MinHideDuration, p.Hide.MaxHideDuration, p.Move.MoveFactorStrafe));
        Assert.Equal(MetaData.EnemyWeights!.Enemies!.Single(e => e.A == Companion).B, companion.GetComponentInChildren<CompanionAIHit>()!.DamageMultiply);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Span_three_compounds_one_step_and_takes_accuracy_and_speeds_from_the_second_row_and_hiding_from_the_third()
    {
        using var fixture = Tuned();
        var rows = Rows();
        var companion = Make(Companion + "(Clone)");

        companion.LoadParameters(3);

        var p = companion.Parameters;
        // Percentages multiply one after another: a base of 200 with 10 and then 10 gives 242, not
        // 240.
        Assert.Equal(rows[0].I * (1 + rows[1].I / 100) * (1 + rows[2].I / 100), p.Basic.Health, 2);
        // Accuracy and speeds are not compounded but copied from index 2, which is the span minus
        // one.
        Assert.Equal((rows[2].K, rows[2].L, rows[2].R), (p.Weapon.Accuracy, p.Move.MoveSpeedFar, p.Move.MoveSpeedClose));
        Assert.Equal((rows[2].M, rows[2].N), (p.Hide.MinHideDuration, p.Hide.MaxHideDuration));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_span_beyond_the_rows_falls_back_to_the_last_row_and_a_missing_row_keeps_the_template_both_logged()
    {
        using var fixture = Tuned();
        var rows = Rows();
        var companion = Make(Companion + "(Clone)");

        // Span 99 looks for index 98, logs that it is absent and uses the last row instead.
        companion.LoadParameters(99);

        Assert.Equal((rows[^1].M, rows[^1].N), (companion.Parameters.Hide.MinHideDuration, companion.Parameters.Hide.MaxHideDuration));
        Assert.Contains(fixture.Errors, e => e.Contains("has no span row 98"));

        var stranger = Make("Companion_09(Clone)");
        // An unusual value set beforehand proves that a companion without an entry keeps what it
        // had, rather than being reset to some default.
        stranger.Parameters.Basic.Health = 321f;
        stranger.LoadParameters(2);
        Assert.Equal(321f, stranger.Parameters.Basic.Health);
        Assert.Contains(fixture.Errors, e => e.Contains("no row with Elo spans for companion 'Companion_09'"));
    }
}
