/*
 * Checks PlayerChallenge.Check by building a challenge from a few task blocks, passing it the
 * loosely typed arguments of one reported action and comparing the yes or no answer. Part of what
 * Check depends on is not in its arguments: the parameters dictionary, the result of the last
 * mission and the current player are static state, which the tests set before the call and Dispose
 * clears. The last test covers the grouping of enemy names, which supplies the EnemyGroupType
 * values used in such reports.
 */
using Engine;
using static Enumerations;

namespace Game.Tests.Challenges;

/// <summary>Whether one reported action matches a challenge's task blocks.</summary>
public sealed class ChallengeMatchingTests : IDisposable
{
    readonly EngineSandbox engine = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so the dictionary is filled again before
    /// every one, after Dispose has set it to null.
    /// </summary>
    public ChallengeMatchingTests() => ChallengeControl.FillParametersDictionary();

    public void Dispose()
    {
        ResourceManager.PlayerContainer = null;
        ChallengeControl.ParametersDictionary = null;
        GetDataControl.PlayerDataReceived = false;
        engine.Dispose();
    }

    /// <summary>
    /// Builds a challenge from (type, text, number) triples; called without any, it yields an empty
    /// block list, not null. The ID and step count are fixed because matching is tested here, not
    /// progress.
    /// </summary>
    static PlayerChallenge With(params (ChallengeActionBlockType Type, string Value, float Number)[] blocks) => new()
    {
        Challenge = new Challenge { ID = 1, StepCount = 10, TaskBlocks = [.. blocks.Select(b => new ChallengeBlock { BlockType = b.Type, BlockTypeValue = b.Value, BlockValue = b.Number })] },
    };

    /// <summary>
    /// A block is met by an argument of its own kind: "Sniper" in an enemy block accepts
    /// EnemyGroupType.Sniper but not MissionType.Sniper. One met block is not enough, as the swat
    /// kill shows, where the action fits and the enemy does not. Arguments that no block asks about
    /// do no harm. A level is a minimum: 22 is met by 25, while 8 is not met by 7. An upgrade block
    /// without a level block is expected to fail.
    /// </summary>
    public static TheoryData<string, PlayerChallenge, object[], bool> Cases => new()
    {
        { "no blocks", With(), [ChallengeActionValue.Kill], true },
        { "cop kill", With((ChallengeActionBlockType.Action, "Kill", 0), (ChallengeActionBlockType.EnemyType, "Cop", 0)), [ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol], true },
        { "swat kill", With((ChallengeActionBlockType.Action, "Kill", 0), (ChallengeActionBlockType.EnemyType, "Cop", 0)), [ChallengeActionValue.Kill, EnemyGroupType.Swat], false },
        { "enemy block, mission type of that name", With((ChallengeActionBlockType.EnemyType, "Sniper", 0)), [MissionType.Sniper], false },
        { "enemy block, enemy of that name", With((ChallengeActionBlockType.EnemyType, "Sniper", 0)), [EnemyGroupType.Sniper], true },
        { "class block, weapon type of that name", With((ChallengeActionBlockType.GunType, "Shotgun", 0)), [WeaponType.Shotgun], false },
        { "weapon name", With((ChallengeActionBlockType.Action, "Kill", 0), (ChallengeActionBlockType.GunType, "Name", 0), (ChallengeActionBlockType.String, "Falcon", 0)), [ChallengeActionValue.Kill, "Falcon"], true },
        { "other weapon name", With((ChallengeActionBlockType.GunType, "Name", 0), (ChallengeActionBlockType.String, "Falcon", 0)), ["Sidekick"], false },
        { "upgrade to 7 at 7", With((ChallengeActionBlockType.Action, "Upgrade", 0), (ChallengeActionBlockType.Value, "Level", 7)), [ChallengeActionValue.Upgrade, 7], true },
        { "upgrade to 8 at 7", With((ChallengeActionBlockType.Action, "Upgrade", 0), (ChallengeActionBlockType.Value, "Level", 8)), [ChallengeActionValue.Upgrade, 7], false },
        { "upgrade to 22 at 25", With((ChallengeActionBlockType.Action, "Upgrade", 0), (ChallengeActionBlockType.Value, "Level", 22)), [ChallengeActionValue.Upgrade, 25], true },
        { "upgrade without a level", With((ChallengeActionBlockType.Action, "Upgrade", 0)), [ChallengeActionValue.Upgrade, 19], false },
        { "unknown argument", With((ChallengeActionBlockType.Action, "Kill", 0)), ["nothing", ChallengeActionValue.Kill], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reported_action_matches_by_the_blocks_of_its_own_kind(string name, PlayerChallenge challenge, object[] arguments, bool matches)
    {
        // The mission result is static and could be left over from another test, so it is set to
        // won here to keep it from deciding the case.
        EndScreenPanelV2.IsMissionSucces = true;
        Assert.True(challenge.Check(arguments) == matches, name);
    }

    // The shipped challenges, as the reports of a won bank heist and of a kill name their actions.
    [Theory]
    [InlineData(2, new object[] { ChallengeActionValue.CompleteMission, MissionType.Drilling, MissionDifficulty.Normal, MiscForChallenges.OnlyHeadshots })]
    [InlineData(5, new object[] { ChallengeActionValue.Kill, EnemyGroupType.Swat, WeaponClass.AssaultRifle, GunEquipType.Primary, GunRarity.Rare, PlayedMissionType.Singleplayer })]
    public void A_shipped_challenge_counts_the_actions_its_description_names(int id, object[] arguments)
    {
        EndScreenPanelV2.IsMissionSucces = true;
        // Reads the task blocks straight from the configuration file. Single throws if the id is
        // missing or appears twice, and Enum.Parse throws on an unknown block type, so bad data
        // fails the test before matching starts.
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(RepositoryPaths.File("content/config/meta_data.json")))!["Challenges"]!.AsArray()
            .Single(c => (int)c!["ID"]! == id)!["TaskBlocks"]!.AsArray()
            .Select(b => (Enum.Parse<ChallengeActionBlockType>((string)b!["BlockType"]!), (string)b["BlockTypeValue"]!, (float)b["BlockValue"]!));

        Assert.True(With([.. shipped]).Check(arguments));
    }

    [Theory]
    [InlineData(true, "OnlyCommon", true)]
    [InlineData(true, "OnlyLegendary", true)]
    [InlineData(true, "Legendary", false)]
    [InlineData(false, "OnlyCommon", false)]
    [InlineData(true, "Any", true)]
    public void A_won_mission_checks_the_weapon_rarity_used_and_a_lost_one_never_counts(bool won, string rarity, bool matches)
    {
        EndScreenPanelV2.IsMissionSucces = won;
        // The report below carries no rarity and no weapon is set up. Under those conditions the
        // two "Only" forms and "Any" pass, while plain "Legendary" does not. The lost row repeats
        // the first row's rarity, so the mission result alone makes the difference.
        var challenge = With((ChallengeActionBlockType.Action, "CompleteMission", 0), (ChallengeActionBlockType.GunRarity, rarity, 0));

        Assert.Equal(matches, challenge.Check([ChallengeActionValue.CompleteMission]));
    }

    [Theory]
    [InlineData(29.9f, true)]
    [InlineData(30f, false)]
    public void Health_left_must_be_strictly_below_the_limit(float percentLeft, bool matches)
    {
        var player = new GameObject("Player");
        var container = player.AddComponent<PlayerContainer>();
        var control = container.PlayerControlSc = player.AddComponent<PlayerControl>();
        // Health is set as a share of MaxHealth, so the case does not depend on the default
        // maximum: 29.9 percent is under the limit of 30, and exactly 30 is not.
        control.Health = control.MaxHealth * percentLeft / 100f;
        // The report names no health figure, so the check can reach it only through this static
        // container.
        ResourceManager.PlayerContainer = container;
        // The limit sits in a separate Value block beside the Misc block. The block's text is
        // "HPLeftLesser" while the enum member is HpLeftLesser, so matching does not rest on
        // identical spelling.
        var challenge = With((ChallengeActionBlockType.Action, "CompleteMission", 0), (ChallengeActionBlockType.Misc, "HPLeftLesser", 0), (ChallengeActionBlockType.Value, "HP", 30));

        Assert.Equal(matches, challenge.Check([ChallengeActionValue.CompleteMission, MiscForChallenges.HpLeftLesser]));
    }

    [Theory]
    [InlineData("SWAT", EnemyGroupType.Swat)]
    [InlineData("PRIV SEC", EnemyGroupType.Guard)]
    [InlineData("SECURITY", EnemyGroupType.Guard)]
    [InlineData("POLICE", EnemyGroupType.Cop)]
    [InlineData("THUG", EnemyGroupType.Thug)]
    [InlineData("GUARD", EnemyGroupType.CasinoGuard)]
    [InlineData("swat", EnemyGroupType.Cop)]
    public void Enemies_are_grouped_by_their_exact_shown_name(string enemy, EnemyGroupType group)
    {
        GetDataControl.PlayerDataReceived = true;
        // "GUARD" gives CasinoGuard, whereas Guard comes from "PRIV SEC" and "SECURITY".
        // Lower-case "swat" is not recognised and ends up as Cop.
        Assert.Equal(group, PlayerChallenge.GetEnemyGroupType(enemy));
    }
}
