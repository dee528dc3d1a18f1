/*
 * Follows game events from their source to the player's challenge progress. Saved writes the
 * player's challenge records and rebuilds the running challenges from them; a test then triggers a
 * kill, a robbery, a destroyed object or a level-up and reads the outcome. Progress is kept in two
 * places: steps made during a mission go to the in-game list, which Logged reads, while level-ups
 * raise CurrentStep in the saved record. The lists, the metadata and the head-shot flag are
 * static, so the constructor sets a known start and Dispose clears up.
 */
using Game.Tests.Profile;
using System.Numerics;
using Assets.DataModels;
using Engine;
using Game.Tests.ItemViews;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Challenges;

/// <summary>What the game reports to the shipped challenges: kills and head shots, robberies and item level-ups, and the reward look-ups.</summary>
public sealed class ChallengeReportTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public ChallengeReportTests()
    {
        GetDataControl.PlayerDataReceived = true;
        TutorialProfile.Set(false);
        // Singleplayer is what keeps the multiplayer challenge 9 at zero in the kill test.
        EquipItem.PlayedMissionType = PlayedMissionType.Singleplayer;
        ChallengeControl._inGameChallengesList = [];
        // Starts as true, so a false value at the end of a test can come only from a kill made in
        // it.
        ChallengeControl.OnlyHeadshots = true;
    }

    public void Dispose()
    {
        GetDataControl.PlayerDataReceived = false;
        ChallengeControl._inGameChallengesList = null;
        ChallengeControl.ParametersDictionary = null;
        views.Dispose();
    }

    /// <summary>
    /// Replaces the saved records, then builds the running challenges from them. Records keep the
    /// order given, which tests rely on when they index the list. Metadata for extra challenges has
    /// to be added before this call.
    /// </summary>
    static void Saved(params (int Id, ChallengeStatus Status, int Rank)[] records)
    {
        Data.Player.Challenges = [.. records.Select(r => new PlayerChallengeData { ID = r.Id, Status = r.Status, UnlocksAtRank = r.Rank })];
        ChallengeControl.SetChallenges();
    }

    /// <summary>
    /// The look-up gives a negative index for a challenge that has logged nothing, which reads as 0
    /// steps here.
    /// </summary>
    static int Logged(int id) => ChallengeControl.InGameContainsChallenge(id) is var i and >= 0 ? ChallengeControl._inGameChallengesList![i].Steps : 0;

    static EnemyAi_Container Enemy(string name, string category)
    {
        var go = new GameObject("Enemy");
        // The object stays inactive until its name, health and control are filled in, so nothing
        // that runs on activation sees a half-built enemy.
        go.SetActive(false);
        var enemy = go.AddComponent<EnemyAi_Container>();
        (enemy.Parameters.Basic.EnemyName, enemy.Parameters.Basic.EnemyCatagoryName, enemy.Parameters.Basic.Health) = (name, category, 100f);
        enemy.BaseControl = go.AddComponent<EnemyAi_BaseControl>();
        go.SetActive(true);
        return enemy;
    }

    // "Cop Killer" (1) counts police kills, "Sharpshooter" (3) head shots, "Riot Control" (9) SWAT kills in multiplayer only.
    [Theory]
    [InlineData("OFFICER", "POLICE", BodyParts.Head, 1, 1, true)]
    [InlineData("OFFICER", "POLICE", BodyParts.Body, 1, 0, false)]
    [InlineData("HEAVY SWAT", "SWAT", BodyParts.Head, 0, 1, true)]
    [InlineData("SNIPER", "POLICE", BodyParts.Body, 0, 0, false)]
    public void A_kill_by_the_local_player_counts_for_the_enemys_group_and_a_body_kill_ends_the_head_shots_only_run(
        string name, string category, BodyParts part, int copKills, int headshots, bool onlyHeadshots)
    {
        // The expected counts show how an enemy is grouped: "OFFICER" in the "POLICE" category is
        // a cop kill, but "SNIPER" in that same category is not, so the name can outweigh the
        // category. The head-shot challenge counts whatever the group is.
        Saved((1, ChallengeStatus.Active, 1), (3, ChallengeStatus.Active, 1), (9, ChallengeStatus.Active, 1));
        var player = new GameObject("Player") { tag = "Player" };
        // 200 damage against the 100 health given by Enemy, so a single hit kills even on the
        // body.
        var shot = new WeaponInterface.HitObjectInfo { Damage = 200f, Shooter = player, ShootRay = new Ray(Vector3.Zero, Vector3.UnitZ) };

        Enemy(name, category).BaseControl!.BulletHit(200f, shot, part);

        Assert.Equal((copKills, headshots, 0), (Logged(1), Logged(3), Logged(9)));
        Assert.Equal(onlyHeadshots, ChallengeControl.OnlyHeadshots);
    }

    [Fact]
    public void Another_shooters_kill_counts_for_nobody()
    {
        Saved((1, ChallengeStatus.Active, 1));
        var companion = new GameObject("Companion");

        // A body hit on purpose: from the local player it would end the head-shots-only run, so
        // the flag staying true shows that the shooter is checked there as well.
        Enemy("OFFICER", "POLICE").BaseControl!.BulletHit(200f, new WeaponInterface.HitObjectInfo { Damage = 200f, Shooter = companion }, BodyParts.Body);

        Assert.Equal(0, Logged(1));
        Assert.True(ChallengeControl.OnlyHeadshots);
    }

    [Theory]
    [InlineData("Destroy", "Objects")]
    [InlineData("Rob", "Vault")]
    public void A_destroyed_object_and_an_emptied_vault_are_reported(string action, string kind)
    {
        // The shipped set has no such challenges; one of each stands in.
        MetaData.Challenges!.Add(ChallengeFixture.Doc(50, 5, true, ("Action", "Destroy", 0), ("Misc", "Objects", 0)));
        MetaData.Challenges.Add(ChallengeFixture.Doc(51, 5, true, ("Action", "Rob", 0), ("RobType", "Vault", 0)));
        // Both challenges are active in both cases, so the final check also proves that the other
        // one stayed at 0.
        Saved((50, ChallengeStatus.Active, 1), (51, ChallengeStatus.Active, 1));

        if (action == "Destroy")
        {
            var crate = new GameObject("Crate").AddComponent<HitEffectSystem>();
            (crate.Type, crate.HP) = (HitSystemObjects.Destructable, 0f);
            crate.ObjectDestroyed();
            // Destroying the same crate again must not count twice; the expected total stays 1.
            crate.ObjectDestroyed();
        }
        else
        {
            var vault = new GameObject("Vault_Main");
            vault.AddComponent<MoneyObjects>();
            // The vault's MoneyObjects is left as created, with no money put into it, and the
            // objective check takes it as emptied and reports the robbery.
            new ObjectiveRobVault("OBJ_RobVault", "Rob the vault") { ObjectsNames = ["Vault_Main"], Objects = [vault] }.CheckObjective();
        }

        Assert.Equal((action == "Destroy" ? 1 : 0, kind == "Vault" ? 1 : 0), (Logged(50), Logged(51)));
    }

    [Fact]
    public void An_emptied_deposit_box_advances_the_shipped_box_breaker()
    {
        Saved((4, ChallengeStatus.Active, 1));

        // Calls the log directly with one step, so this covers the match against the shipped task
        // blocks and not the deposit box itself.
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Rob, MoneyTypeForLog.Deposit_Box);

        Assert.Equal(1, Logged(4));
    }

    [Fact]
    public void A_level_up_that_opens_a_region_unlocks_its_challenges_and_counts_the_upgrade()
    {
        // Falcon (common) at level 1 needs 1 card; the server's 4 XP take the player from 2 short of level 5, which opens region 2.
        ItemViewsFixture.Give(ItemType.Primary, "Falcon", 1, 3);
        (Data.Player.Level, Data.Player.XP, Data.Player.HP, Data.Player.Region) = (4, 258, 150, 1);
        IAPManager.Instance.playerCash = 5;
        // Ranks 2 and 3 lie on either side of the region about to open: reaching region 2 must
        // unlock challenge 7 and leave 12 locked.
        Saved((8, ChallengeStatus.Active, 1), (7, ChallengeStatus.Locked, 2), (12, ChallengeStatus.Locked, 3));

        Data.LevelUpItem(new LevelUpGrant("Falcon", 2, 2, 5, 2, 158, 4), (_, _) => { });

        Assert.Equal([ChallengeStatus.Active, ChallengeStatus.Active, ChallengeStatus.Locked], Data.Player.Challenges.Select(c => c.Status));
        // The running challenge has to change along with the saved record; index 1 is challenge 7,
        // second in the list given to Saved.
        Assert.Equal(ChallengeStatus.Active, ChallengeControl.Challenges![1].Status);
        Assert.Equal(1, Data.Player.Challenges[0].CurrentStep);
        // Exactly one player update may be sent, and it must already hold the unlocked status, so
        // the unlock has to happen before the save is written.
        var save = JObject.Parse(Assert.Single(views.Backend.Sent, s => s.Key == "UPDATE_PLAYER").Payload)["DATA"]!;
        Assert.Equal("Active", (string)save["Challenges"]![1]!["Status"]!);
    }

    // "Gunsmith" (8) counts upgrades to level 2; an offer reports its last step once, and a common primary at the
    // item's level when its target runs no step.
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 3)]
    public void An_offer_level_up_reports_its_upgrade_to_the_challenges_once(int target, int upgrades, int level)
    {
        ItemViewsFixture.Give(ItemType.Primary, "Falcon", 1, 0);
        Saved((8, ChallengeStatus.Active, 1));

        // Target 3 takes the item from level 1 through 2 to 3 and still adds one step, not two.
        // Target 1 is the level it already has: the level stays, yet one step is counted.
        Data.LevelUpItem("Falcon", target, null);

        Assert.Equal((upgrades, level), (Data.Player.Challenges.Single().CurrentStep, Data.Item_Upgradable["Falcon"].Level));
    }

    /// <summary>
    /// Compared as exact text, so property order matters and a money reward must leave out the
    /// Cards part altogether. An unknown id gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(1, "{\"Type\":\"Money\",\"Value\":\"500\"}")]
    [InlineData(5, "{\"Type\":\"Cards\",\"Value\":\"5\",\"Cards\":{\"CardCount\":5,\"CardType\":\"Primary\",\"CardRarity\":\"Rare\"}}")]
    [InlineData(99, "")]
    public void A_challenges_first_reward_reads_as_json(int id, string json) => Assert.Equal(json, ChallengeControl.GetChallengeReward(id));

    /// <summary>
    /// The second reward needs step 750: 749 is one short, and an unavailable reward is not handed
    /// out even at 750. Claiming it moves the challenge to Reload.
    /// </summary>
    [Theory]
    [InlineData(750, RewardStatus.Available, RewardStatus.Given, ChallengeStatus.Reload)]
    [InlineData(749, RewardStatus.Available, RewardStatus.Available, ChallengeStatus.Active)]
    [InlineData(750, RewardStatus.Unavailable, RewardStatus.Unavailable, ChallengeStatus.Active)]
    public void A_reward_is_claimed_only_when_available_at_the_saved_step(int savedStep, RewardStatus before, RewardStatus after, ChallengeStatus status)
    {
        Saved((4, ChallengeStatus.Active, 1));
        Data.ClientTime = new DateTime(2026, 5, 4, 15, 30, 0);
        // Set after the running challenge was built, so CheckReward has to take the step from the
        // saved record.
        Data.Player.Challenges[0].CurrentStep = savedStep;
        var running = ChallengeControl.PlayerChallenges![0];
        var second = running.Challenge.RewardBlocks[1];
        (second.Step, second.Status) = (750, before);

        running.CheckReward();

        // The first reward stays Unavailable in all three cases; claiming the second does not
        // touch it.
        Assert.Equal((RewardStatus.Unavailable, after), (running.Challenge.RewardBlocks[0].Status, second.Status));
        Assert.Equal(status, Data.Player.Challenges[0].Status);
        Data.ClientTime = null;
    }
}
