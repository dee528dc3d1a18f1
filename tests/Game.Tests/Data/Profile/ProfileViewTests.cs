/*
 * Checks how another player's profile gets from a backend reply to the model that a profile view
 * shows. OtherPlayerReply builds the reply from the returning player's file,
 * Data.OtherPlayerRecord reads it into a record, and Data.FillData derives the model from that
 * record. Tests alter the reply through a callback, or the record directly, and then read the
 * model. One test covers the request side instead, through the backend held by the fixture, which
 * is created and disposed per test.
 */
using Assets.DataModels;
using Newtonsoft.Json.Linq;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class ProfileViewTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public void Dispose() => views.Dispose();

    // What the backend answers to "LOAD_OTHER_PLAYER" for the shipped returning player: its public profile fields.
    static BackendService.Data OtherPlayerReply(Action<JObject>? change = null)
    {
        var profile = (JObject)JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "profiles", "returning_player.json")))["response"]!["PlayerData"]!;
        string[] shown = ["PlayerID", "DisplayName", "Country", "Level", "EloRating", "Region", "Reputation", "MissionsPlayed", "MissionsWon", "Items", "CurrentLoadout", "LoadoutIndex", "ClanRewards", "HardJobsCompleted", "TotalClanDonations", "HP", "ChallengesCompleted", "PlayerMVPCount"];
        var data = new JObject(profile.Properties().Where(p => shown.Contains(p.Name)));
        // The change runs after the filter, so it can overwrite or remove a listed field or add an
        // unlisted one. The file is parsed anew on each call, so the change cannot reach another
        // test.
        change?.Invoke(data);
        return BackendService.GSObject.FromJson(new JObject { ["player_Data"] = data }.ToString())!;
    }

    [Fact]
    public void The_profile_model_of_an_other_player_reply()
    {
        var record = Data.OtherPlayerRecord(OtherPlayerReply());
        var before = record.Items.Count;

        var model = Data.FillData(record);

        Assert.Equal(("returning-player", "NightOwl", 3, 1500, 12, 138), (model.ID, model.AccountName, model.TierRank, model.OffshoreNextRank, model.Level, model.HP));
        Assert.Equal((3, 17, 2, 6, 2, 5, 9), (model.WeaponsFound, model.WeaponsFoundMax, model.MasksFound, model.MasksFoundMax, model.ArmorsFound, model.ArmorsFoundMax, model.AttachmentsUnlocked));
        // NextLvlXP is looked up under the player's present level, 12. The reply has no clan, yet
        // model.Clan is set, with an empty name.
        Assert.Equal(("Sidekick", MetaData.Upgrades!.CharacterLevelDic![12].XpToNextLevel, ""), (model.FavouriteWeapon, model.NextLvlXP, model.Clan!.Name));
        Assert.Equal(["Falcon", "Sidekick", "Kevlar Vest", "Skull"], model.Loadout!.Select(i => i.Name));
        // This sets CurrentStrength for the worn vest, so the next line can work out the expected
        // points: a tenth of the strength, cut to a whole number.
        Data.SetArmorParametersUI("Kevlar Vest", 2);
        Assert.Equal((int)(ArmorCalculator.CurrentStrength * 0.1f), model.ArmorPoints);
        Assert.Equal((3, 2), (model.PlayerMVPCount!.PvE, model.PlayerMVPCount.PvP));
        // FillData must leave the record's item list at its old length.
        Assert.Equal(before, record.Items.Count);
    }

    [Fact]
    public void A_reply_without_a_profile_is_a_logged_error()
    {
        Assert.Throws<InvalidDataException>(() => Data.OtherPlayerRecord(BackendService.GSObject.FromJson("{}")!));
        Assert.Contains(views.Errors, e => e.Contains("player_Data", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "me")]
    [InlineData(null, "me")]
    [InlineData("friend-7", "friend-7")]
    public void Asking_for_a_profile_sends_load_other_player_and_an_empty_id_asks_for_the_own_one(string? asked, string sent)
    {
        // An empty and a null ID both fall back to this one.
        Data.Player.PlayerID = "me";
        Data.GetProfile_UI(asked, null);
        Assert.Equal("LOAD_OTHER_PLAYER", views.Backend.Last.Key);
        Assert.Equal(sent, (string?)JObject.Parse(views.Backend.Last.Payload)["ID"]);
    }

    // The shipped table has 30 levels: level 15 still has a next level, only 30 has none.
    [Theory]
    [InlineData(30, 0)]
    [InlineData(14, 2960)]
    [InlineData(15, 3395)]
    public void Experience_to_the_next_level_ends_at_the_configured_top_level(int level, int next) =>
        Assert.Equal(next, Data.FillData(Data.OtherPlayerRecord(OtherPlayerReply(p => p["Level"] = level))).NextLvlXP);

    [Fact]
    public void Ties_spans_clans_and_missing_items()
    {
        var record = Data.OtherPlayerRecord(OtherPlayerReply(p =>
        {
            p["EloRating"] = 9000;
            foreach (var item in p["Items"]!)
                item["TimesUsed"] = 7;
            p["CurrentLoadout"]![0]!["Mask"] = "Robot";
            p.Remove("PlayerMVPCount");
        }));
        record.Clan = new Custom_GS_Data.ClanParameters { ID = "c1", Name = "Vault Rats", Badge = "badge_3", Members = [new Custom_GS_Data.Member { ID = "someone", Role = Enumerations.ClanRole.Leader }] };

        var model = Data.FillData(record);

        // With TimesUsed at 7 throughout, the tie goes to Falcon, while the unchanged reply gives
        // Sidekick.
        Assert.Equal(("Falcon", 9, 4000), (model.FavouriteWeapon, model.TierRank, model.OffshoreNextRank));
        Assert.Equal(("c1", "badge_3", "Vault Rats", 0, Enumerations.ClanRole.None), (model.Clan!.ID, model.Clan.Icon, model.Clan.Name, model.Clan.Score, model.Clan.Role));
        // Loadout index 3 is the mask; a name without a matching item leaves a nameless entry
        // there.
        Assert.Equal(("", Type.ShopOffer), (model.Loadout![3].Name, model.Loadout[3].Type));
        Assert.Equal((0, 0), (model.PlayerMVPCount!.PvE, model.PlayerMVPCount.PvP));

        // The role comes from the member whose ID equals the player's: "someone" gave None.
        record.Clan.Members[0].ID = "returning-player";
        Assert.Equal(Enumerations.ClanRole.Leader, Data.FillData(record).Clan!.Role);
    }
}
