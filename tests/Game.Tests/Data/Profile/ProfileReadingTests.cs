/*
 * Reads authored profile replies and checks what arrives in the static hub: the player record, the
 * server and client clocks, the item lookups and the returned list of corrections. A reply is
 * parsed by ProfileBed.Authored, changed in some tests, and handed to ProfileBed.Read, which
 * passes its response object to Data.ReadPlayerData. The fault cases also pin down the order of
 * reading, since a failing step leaves the earlier parts filled and the later ones untouched. As
 * the hub is static, a ProfileBed is created first in each test to reset it.
 */
using Engine;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Profile;

public class ProfileReadingTests
{
    /// <summary>
    /// Milliseconds since 1970 in UTC. It has to match both the server time and the creation time
    /// in new_player.json, since one test compares it with each.
    /// </summary>
    static readonly DateTime NewPlayerServerTime = DateTime.UnixEpoch.AddMilliseconds(1735689600000);

    [Theory]
    [InlineData("new_player.json")]
    [InlineData("returning_player.json")]
    [InlineData("old_format_player.json")]
    public void Every_authored_reply_reads_and_names_only_catalogue_items(string file)
    {
        using var bed = new ProfileBed();
        // Authored looks in the profiles folder, so the path climbs out of it to reach the
        // metadata.
        var catalogue = ProfileBed.Authored("../config/meta_data.json")["AllCards"]!["Cards"]!.Select(c => (string)c["Name"]!).ToHashSet();

        ProfileBed.Read(ProfileBed.Authored(file));

        Assert.Empty(bed.Errors);
        Assert.NotEmpty(Data.Player.Items);
        Assert.All(Data.Player.Items, i => Assert.Contains(i.Name, catalogue));
        var loadout = Data.Player.CurrentLoadout![Data.Player.LoadoutIndex];
        // The name is passed as the message too, so a failure tells which item is missing.
        Assert.All(new[] { loadout.PrimaryWeapon, loadout.SecondaryWeapon, loadout.Armor, loadout.Mask, loadout.Character }, n => Assert.True(Data.HasItem(n), n));
        // Attachments and skins are items in their own right, so whatever an item carries has to
        // be owned as well. Blank names stand for nothing mounted and are left out.
        Assert.All(Data.Player.Items.SelectMany(i => i.CurrentAttachments.Append(i.CurrentSkin)).Where(n => n.Length > 0), n => Assert.True(Data.HasItem(n), n));
    }

    [Fact]
    public void A_profile_without_a_challenge_index_has_used_the_sequence_up()
    {
        using var bed = new ProfileBed();
        var reply = ProfileBed.Authored("new_player.json");
        ((JObject)reply["response"]!["PlayerData"]!).Remove("ChallengeIndex");

        // As authored, the same reply gives index 0, so the -1 checked below comes from the
        // missing field alone.
        ProfileBed.Read(reply);

        Assert.Equal(-1, Data.Player.ChallengeIndex);
    }

    [Fact]
    public void A_new_player_gets_the_defaults_the_clocks_and_the_lookups()
    {
        using var bed = new ProfileBed();

        var corrections = ProfileBed.Read(ProfileBed.Authored("new_player.json"));

        var p = Data.Player;
        var push = p.PushNotifications!;
        Assert.All(new[] { push.CrateOpenings, push.FriendInvites, push.FriendMatches, push.ClanMatches, push.ClanRewards, push.Challenges, push.Offers }, Assert.True);
        Assert.Equal(NewPlayerServerTime, Data.ServerTime);
        // Without a UTC offset the client clock equals the server clock; the returning player's
        // runs two hours ahead.
        Assert.Equal(Data.ServerTime, Data.ClientTime);
        Assert.Null(p.UTC_Offset);
        Assert.Equal(0, p.ChallengeIndex);
        Assert.Equal(0, p.ChallengesCompleted);
        Assert.Equal(Enumerations.PlayerStatus.Menu, p.Status);
        Assert.Null(p.MasterMission.UnlockTime);
        Assert.False(p.MasterMission.OpenCrate);
        // The stack is expected to hold four blank entries, compared by value.
        Assert.Equal(Enumerable.Repeat(new PlayerDataManager.MasterMission.MM(0, "", -1), 4), p.MasterMission.Stack);
        Assert.Equal(("", 0), (p.Language.Code, p.Language.Version));
        Assert.Equal("", p.Game_Center_ID);
        Assert.Equal(-1, p.CrateCycleIndexes.Counter);
        Assert.Empty(p.DailyGift.Stack);
        Assert.Equal(NewPlayerServerTime, p.AccountCreatedDate);
        Assert.False(p.ClanRewards!.NotRes);
        Assert.Equal("", p.ClanKickFlag);
        // Reading returns the changes it made on its own, in a fixed order that the two checks
        // share: "Initialize clan rewards data", for one, is the change with the key ClanRewards.
        // A returning player's reply yields only the status reset.
        Assert.Equal(
            ["Reset GameStatus to Menu", "Initialize clan rewards data", "Initialize clan kick flag"],
            corrections.Select(c => c.MethodName));
        Assert.Equal(["Status", "ClanRewards", "ClanKickFlag"], corrections.Select(c => c.Change.Key));

        Assert.Equal(["Falcon"], Data.Item_Weapon_Primary.Keys);
        Assert.Equal(["Sidekick"], Data.Item_Weapon_Secondary.Keys);
        // Weapons and armour stand here in addition to their own type's lookup; masks and
        // characters do not.
        Assert.Equal(["Falcon", "Sidekick", "Street Vest"], Data.Item_Upgradable.Keys);
        Assert.Equal(["Falcon_Barrel_Original", "Sidekick_Barrel_Original"], Data.Item_Attachment_Barrel.Keys);
        // The count covers all slots: two of the four are the barrels checked above, which stand
        // in both lookups.
        Assert.Equal(4, Data.Item_Attachment_All.Count);
        Assert.Equal(["Clown"], Data.Item_Mask.Keys);
        Assert.Equal(["Robber"], Data.Item_Character.Keys);
        Assert.Equal(["Falcon_Original", "Sidekick_Original"], Data.Item_Weapon_Skin.Keys);
        Assert.Equal(["Clown_Original"], Data.Item_Mask_Skin.Keys);
        Assert.Equal(["Street Vest_Original"], Data.Item_Armor_Skin.Keys);
        var falcon = Data.Player.Items[0];
        Assert.Equal(falcon, Data.Item_Weapon_Primary["Falcon"]);
        // The lookup and the item list share one attachment list after reading, so a change made
        // inside that list would show in both.
        Assert.Same(falcon.CurrentAttachments, Data.Item_Upgradable["Falcon"].CurrentAttachments);
        // A newcomer is a guest until he chooses a name; the leaderboard and the safehouse show him by it.
        Assert.Equal(("Guest", "Guest"), (p.DisplayName, KeyValueStore.GetString("DisplayName", "unset")));
    }

    [Fact]
    public void A_returning_player_keeps_its_records_with_the_reading_rules()
    {
        using var bed = new ProfileBed();

        var corrections = ProfileBed.Read(ProfileBed.Authored("returning_player.json"));

        var p = Data.Player;
        Assert.Equal(Data.ServerTime!.Value.AddHours(2), Data.ClientTime);
        Assert.Equal(["Reset GameStatus to Menu"], corrections.Select(c => c.MethodName));
        Assert.Equal(Enumerations.PlayerStatus.Menu, p.Status);
        Assert.Equal((3, 9), (p.ChallengeIndex, p.ChallengesCompleted));
        Assert.Equal(SortBy.Rarity, p.SortBy);
        Assert.Equal(["CRATE_SILVER", "DIAMONDS_100"], p.VirtualGoods);

        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(1735999000000), p.Crates[0].OpenningDate);
        Assert.Null(p.Crates[1].OpenningDate);
        var bare = p.Crates[2];
        // The bare crate's opening date is DateTime.MinValue where the second crate's is null, so
        // a check for null alone does not cover both.
        Assert.Equal((CrateType.None, CrateState.Empty, DateTime.MinValue, -1, "", -1, 2), (bare.Type, bare.Status, bare.OpenningDate, bare.SecToOpen, bare.NotificationID, bare.TutIndex, bare.SlotIndex));

        // Span 3 of the authored spans holds 1200: the list entry wins over the gift's own 300.
        Assert.Equal(3, p.DailyGift.Stack.Count);
        Assert.Equal(500, p.DailyGift.Stack[0].Quantity);
        // The second gift reads as 5, so a quantity taken from the spans for one gift leaves the
        // others in the stack alone.
        Assert.Equal(5, p.DailyGift.Stack[1].Quantity);
        Assert.Null(p.DailyGift.Stack[0].UnlockTime);
        Assert.Equal(2, p.DailyGift.Index);
        Assert.Equal(3, p.MasterMission.Stack[0].Skulls);

        Assert.True(p.PushNotifications!.Offers);
        Assert.False(p.PushNotifications.FriendInvites);
        Assert.Equal((Pass.Regular, Pass.Free), (p.SeasonRewards!.Current.PassType, p.SeasonRewards.Previous.PassType));
        Assert.Equal(ChallengeStatus.Reload, p.Challenges[1].Status);
        Assert.Null(p.Challenges[0].ReloadDate);
        Assert.Equal(2, p.DailyDeals.Slot.Count);
        Assert.True(p.DailyDeals.Slot[1].Purchased);
        Assert.False(p.DailyDeals.Slot[1].AdRefeshed);
        Assert.Null(p.ClanRestrictions!.JoinClanTimer);
        Assert.Equal(5, p.PlayerMVPCount!.GetTotalCount());
        Assert.Equal(["Multi_Sight_Red Dot"], Data.Item_Attachment_Sight.Keys);
        Assert.Equal(["Multi_Front Rail-1_Grip"], Data.Item_Attachment_FrontRail1.Keys);
        Assert.Equal(["Multi_Muzzle_Silencer"], Data.Item_Attachment_Muzzle.Keys);
        // Reading also writes the display name to the key-value store, which outlives the player
        // record; the bed empties the store on disposal.
        Assert.Equal("NightOwl", KeyValueStore.GetString("DisplayName"));
    }

    [Fact]
    public void Language_SA_reads_as_EN_and_a_second_reading_starts_the_lookups_over()
    {
        using var bed = new ProfileBed();
        var reply = ProfileBed.Authored("returning_player.json");
        reply["response"]!["PlayerData"]!["Language"]!["Code"] = "SA";
        ProfileBed.Read(reply);
        Assert.Equal("EN", Data.Player.Language.Code);

        // The second reply is read in the same bed with no reset in between. The first one left a
        // red dot sight in the lookup, so an empty sight lookup shows that reading itself clears
        // the old entries.
        ProfileBed.Read(ProfileBed.Authored("new_player.json"));

        Assert.Equal(["Falcon"], Data.Item_Weapon_Primary.Keys);
        Assert.Empty(Data.Item_Attachment_Sight);
    }

    /// <summary>
    /// A row holds a label, the damage done to the returning player's reply and a part of the
    /// expected message. The label also selects the case in the switch of the test below, so
    /// renaming one means changing both; a row without a case there, such as "items", is checked by
    /// its message and the log alone.
    /// </summary>
    public static TheoryData<string, Action<JObject>, string> Faults => new()
    {
        { "binding", r => r["response"]!["PlayerData"]!["Level"] = "high", "The profile document does not bind" },
        { "profile", r => ((JObject)r["response"]!).Remove("PlayerData"), "\"PlayerData\" is missing" },
        { "gift quantity", r => ((JObject)r["response"]!["PlayerData"]!["DailyGift"]!["Stack"]![1]!).Remove("Quantity"), "A daily gift: the required \"Quantity\" is missing" },
        { "gift state", r => ((JObject)r["response"]!["PlayerData"]!["DailyGift"]!["Stack"]![0]!).Remove("GiftState"), "A daily gift: the required \"GiftState\" is missing" },
        { "crate state", r => ((JObject)r["response"]!["PlayerData"]!["Crates"]![0]!).Remove("Status"), "Crate: the required \"Status\" is missing" },
        { "crate type number", r => r["response"]!["PlayerData"]!["Crates"]![0]!["Type"] = "3", "\"Type\" holds \"3\", which names no CrateType value" },
        { "challenge status case", r => r["response"]!["PlayerData"]!["Challenges"]![0]!["Status"] = "active", "\"Status\" holds \"active\"" },
        { "items", r => ((JObject)r["response"]!["PlayerData"]!).Remove("Items"), "The profile document: the required \"Items\" is missing" },
        { "sort order", r => ((JObject)r["response"]!["PlayerData"]!).Remove("SortBy"), "the required \"SortBy\" is missing" },
        { "server time past the calendar", r => r["response"]!["ServerTime"] = 300000000000000, "300000000000000 ms since 1970 lies outside the calendar" },
        { "creation past the calendar", r => r["response"]!["PlayerData"]!["Created"] = "300000000000000", "300000000000000 ms since 1970 lies outside the calendar" },
        { "season pass", r => ((JObject)r["response"]!["PlayerData"]!["SeasonRewards"]!).Remove("Previous"), "The season rewards: the required \"Previous\" is missing" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_stops_the_reading_at_its_step_with_a_logged_error(string fault, Action<JObject> damage, string message)
    {
        using var bed = new ProfileBed();
        // The file is parsed anew on each call, so the damage stays within this one reply.
        var reply = ProfileBed.Authored("returning_player.json");
        damage(reply);

        var error = Assert.Throws<InvalidDataException>(() => ProfileBed.Read(reply));

        Assert.Contains(message, error.Message);
        // The failure is reported twice, as the exception and as a logged error, and both carry
        // the same detail.
        Assert.Contains(bed.Errors, e => e.StartsWith("The player data could not be read: ", StringComparison.Ordinal) && e.Contains(message));
        var p = Data.Player;
        // The cases show how far reading got before the fault: the clocks and the player's ID come
        // before the items, the items before the crates, the tutorials before the challenges, and
        // the challenges before the sort order. Moving a step in the reading changes what is left
        // behind here.
        switch (fault)
        {
            case "binding" or "profile":
                // Nothing was read: the hub is as it was.
                Assert.Null(Data.ServerTime);
                Assert.Null(p.PlayerID);
                break;
            case "gift quantity" or "gift state" or "season pass":
                // The clocks and the fields before the step are read; the items after it are not.
                Assert.NotNull(Data.ClientTime);
                Assert.Equal("returning-player", p.PlayerID);
                Assert.Empty(p.Items);
                Assert.Empty(Data.Item_Upgradable);
                break;
            case "crate state" or "crate type number":
                Assert.Equal(28, p.Items.Count);
                // The sum counts each of the 28 items once. Weapons and armour are counted through
                // Item_Upgradable, so adding the primary and secondary lookups would count the
                // weapons twice.
                Assert.Equal(28, Data.Item_Attachment_All.Count + Data.Item_Upgradable.Count + Data.Item_Mask.Count + Data.Item_Character.Count
                    + Data.Item_Weapon_Skin.Count + Data.Item_Mask_Skin.Count + Data.Item_Armor_Skin.Count);
                Assert.Empty(p.Crates);
                break;
            case "challenge status case":
                Assert.Single(p.Tutorials);
                Assert.Empty(p.Challenges);
                break;
            case "sort order":
                Assert.Equal(2, p.Challenges.Count);
                // Found is what the field holds before it is read; the undamaged reply gives
                // Rarity.
                Assert.Equal(SortBy.Found, p.SortBy);
                break;
        }
    }
}
