/*
 * Checks how `MissionManager` turns card data into the names its pickers offer, works out a win
 * rate from difficulty ranges, and picks the collection a mission is backed up to. The results are
 * read from static members, which a later call or test would see again, so the win rate test
 * resets what it set.
 */
using Assets.DataModels;
using Engine;
using Game.Tests.Mission;

namespace Game.Tests.Editor;

/// <summary>The editor's card pickers, win rates and collection names.</summary>
public sealed class EditorCardsTests
{
    /// <summary>
    /// Two lists are given, so that `Other`, a primary weapon in the second, reveals whether names
    /// are taken from beyond the first. `Skull` is a mask and belongs in none of the three name
    /// lists checked.
    /// </summary>
    const string Reply = """
        [{"ID":1,"Cards":[{"ID":1,"Name":"Falcon","Type":"Primary"},{"ID":2,"Name":"Viper","Type":"Secondary"},
          {"ID":3,"Name":"Red Dot","Type":"Attachment"},{"ID":4,"Name":"Skull","Type":"Mask"},{"ID":5,"Name":"Kestrel","Type":"Primary"}]},
         {"ID":2,"Cards":[{"ID":6,"Name":"Other","Type":"Primary"}]}]
        """;

    [Fact]
    public void The_first_card_list_is_sorted_by_type_and_a_bad_reply_keeps_the_old_names()
    {
        using var scene = new MissionScene();
        MissionManager.LoadAllCards(Reply);
        Assert.Equal(2, MissionManager.AllCards!.description.Count);
        Assert.Equal(["Falcon", "Kestrel"], MissionManager.PrimWpnNames);
        Assert.Equal(["Viper"], MissionManager.SecWpnNames);
        Assert.Equal(["Red Dot"], MissionManager.AttNames);

        // An object where an array is expected is rejected with a logged error before the earlier
        // names are lost.
        MissionManager.LoadAllCards("""{"ID":1}""");
        Assert.Equal(["Falcon", "Kestrel"], MissionManager.PrimWpnNames);
        Assert.Contains(scene.Errors, e => e.Contains("card names are not loaded"));
    }

    [Fact]
    public void The_tool_session_offers_the_shipped_cards_and_records_the_mission_entry()
    {
        using var scene = new MissionScene();
        // The content path has to be set before the session opens, because the shipped cards are
        // found through it.
        Application.contentPath = RepositoryPaths.Content;
        Assert.True(MissionEditorSession.Open(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"))));
        Assert.Contains("Falcon", MissionManager.PrimWpnNames);
        Assert.DoesNotContain("Falcon", MissionManager.SecWpnNames);
        Assert.Equal((634, "Scene_Bank_Modern_01", false), (MissionManager.Mission!.Mission_ID, MissionManager.Mission.SceneName, MissionManager.Mission.Deleted));
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Difficulty 1 uses the medium range: the middle of 0.2 and 0.4 is 0.3, giving 0.7. Difficulty
    /// 0 has both ends at 0.1, giving 0.9. Difficulty 3 and span 4 give -1, the latter because only
    /// one span is added.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.7f)]
    [InlineData(0, 0, 0.9f)]
    [InlineData(3, 0, -1f)]
    [InlineData(1, 4, -1f)]
    public void The_win_rate_is_one_minus_the_middle_of_the_difficulty_range(int difficulty, int span, float expected)
    {
        using var scene = new MissionScene();
        var ranges = new MissionLoadingRangesSet();
        ranges.ElosPerRank.Add(new EloSetting { InProgressEloDistribution = new EloDistribution { EasyMin = 0.1f, EasyMax = 0.1f, MediumMin = 0.2f, MediumMax = 0.4f } });
        MissionManager.LoadingRangesSet = [ranges];
        MissionManager.DifficultyIndex = difficulty;
        Assert.Equal(expected, MissionManager.GetWinRate(span), 5);
        MissionManager.LoadingRangesSet = null;
        MissionManager.DifficultyIndex = 0;
    }

    [Theory]
    [InlineData(Enumerations.MissionTypeForSaving.SinglePlayer, "SinglePlayerMissionBackups")]
    [InlineData(Enumerations.MissionTypeForSaving.Multiplayer, "MultiplayerMissionBackups")]
    [InlineData(Enumerations.MissionTypeForSaving.Converted, "SinglePlayerMissionBackups")]
    [InlineData(Enumerations.MissionTypeForSaving.Tutorial, "TutorialMissionBackups")]
    [InlineData(Enumerations.MissionTypeForSaving.None, "TutorialMissionBackups")]
    public void Each_kind_has_its_backup_collection(Enumerations.MissionTypeForSaving kind, string collection) =>
        Assert.Equal(collection, MissionManager.GetCollectionNameToSave(kind));

    [Fact]
    public void Without_an_admin_client_the_derived_mission_maximum_is_reported_unknown()
    {
        using var scene = new MissionScene();
        // Zero stands for an unknown maximum here, and the logged error names the collection that
        // could not be read.
        Assert.Equal(0, MissionManager.GetDeriveMissionMaxId());
        Assert.Contains(scene.Errors, e => e.Contains("\"DerivedMissionsV2\""));
    }
}
