/*
 * Pins down the JSON that Data.ToJsonData makes of a batch of profile changes, where each
 * UpdateData holds a key and a value. Encode wraps that call for most tests, and the two data
 * tables feed the theories: Shapes lists values with their exact text, Unwritable lists values
 * that must be logged and dropped. The remaining tests cover the order of keys, the time filled in
 * for missing cooldowns, and the independence of a finished request from later profile changes.
 * Tests that look at logged errors open a SettingsBed first, because it captures the log.
 */
using static Enumerations;
using static PlayerDataManager;

namespace Game.Tests.Settings;

/// <summary>
/// Expected texts are compared character by character, so the order of keys, the absence of spaces
/// and the spelling of names such as "OpenningDate", "OffsoreCash" and "Ammount" are part of the
/// format. Renaming or reordering a written field breaks these tests.
/// </summary>
public class ProfileChangeEncoderTests
{
    /// <summary>
    /// Dates go out as milliseconds since 1970, written as a text. These values carry no time zone
    /// and are taken as UTC: noon on 5 January gives 1736078400000 on a machine in any zone.
    /// </summary>
    static readonly DateTime Jan5 = new(2025, 1, 5, 12, 0, 0);   // 1736078400000
    /// <summary>
    /// Twelve hours after Jan5, so the two differ by 43200000 and a mix-up of two date fields shows
    /// in the text.
    /// </summary>
    static readonly DateTime Jan6 = new(2025, 1, 6, 0, 0, 0);    // 1736121600000

    /// <summary>
    /// Keeps the order of the given pairs and returns the finished text. For example, the single
    /// pair "V" and -42 gives {"V":-42}.
    /// </summary>
    static string Encode(params (string Key, object? Value)[] changes) =>
        Data.ToJsonData([.. changes.Select(c => new UpdateData(c.Key, c.Value))]).JSON;

    public static TheoryData<string, object?, string> Shapes => new()
    {
        { "text", "Tab\there \"quoted\" back\\slash caf\u00e9 \u20ac\n\b\f\r", "\"Tab\\there \\\"quoted\\\" back\\\\slash caf\\u00e9 \\u20ac\\n\\b\\f\\r\"" },
        { "integer", -42, "-42" },
        { "boolean", true, "true" },
        { "list of texts", new List<string> { "Skill_A", "Skill_B" }, "[\"Skill_A\",\"Skill_B\"]" },
        { "date", Jan5, "\"1736078400000\"" },
        { "date below a millisecond", new DateTime(1970, 1, 1).AddTicks(9000), "\"0\"" },
        { "date of one second", new DateTime(1970, 1, 1, 0, 0, 1), "\"1000\"" },
        { "date before 1970", new DateTime(1969, 12, 31, 23, 59, 59), "\"-1000\"" },
        { "player status", PlayerStatus.Mission, "\"Mission\"" },
        { "absent value", null, "null" },
        {
            "items", new List<Item> { new(ItemType.Primary, "Falcon", 7, 12, ["Falcon_Barrel_Original"], "Falcon_Desert", AttachmentType.None, 41) },
            "[{\"Type\":\"Primary\",\"Name\":\"Falcon\",\"Level\":\"7\",\"NumberOfCards\":\"12\",\"CurrentAttachments\":[\"Falcon_Barrel_Original\"],\"CurrentSkin\":\"Falcon_Desert\",\"AttachmentType\":\"None\",\"TimesUsed\":41}]"
        },
        {
            "loadouts", new List<CurrentLoadout> { new("Falcon", "Sidekick", "Street Vest", "Clown", "Robber") },
            "[{\"PrimaryWeapon\":\"Falcon\",\"SecondaryWeapon\":\"Sidekick\",\"Armor\":\"Street Vest\",\"Mask\":\"Clown\",\"Character\":\"Robber\"}]"
        },
        {
            "crates", new List<Crates>
            {
                new() { Type = CrateType.Gold, Status = CrateState.Locked, OpenningDate = null, SecToOpen = 3600, SafeHouseCash = 150, PlayerEloSpan = 2, SlotIndex = 1, CrownPoints = 0, NotificationID = "", TutIndex = -1 },
                new() { Type = CrateType.Silver, Status = CrateState.Openning, OpenningDate = Jan6, SecToOpen = -1, SafeHouseCash = 0, PlayerEloSpan = 1, SlotIndex = 2, CrownPoints = 5, NotificationID = "n-7", TutIndex = 3 },
            },
            "[{\"Type\":\"Gold\",\"Status\":\"Locked\",\"OpenningDate\":\"\",\"SecToOpen\":3600,\"SafeHouseCash\":150,\"PlayerEloSpan\":2,\"SlotIndex\":1,\"CrownPoints\":0,\"NotificationID\":\"\",\"TutIndex\":-1},"
            + "{\"Type\":\"Silver\",\"Status\":\"Openning\",\"OpenningDate\":\"1736121600000\",\"SecToOpen\":-1,\"SafeHouseCash\":0,\"PlayerEloSpan\":1,\"SlotIndex\":2,\"CrownPoints\":5,\"NotificationID\":\"n-7\",\"TutIndex\":3}]"
        },
        {
            "daily gift", new DailyGift(null, 2) { Stack = [new DailyGift.DG { Type = RewardType.Cash, Reward = "Cash", Quantity = 250, GiftState = DailyGiftState.Reload, Rarity = CardRarity.None, CardType = CardType.None, ShortCode = "DG_CASH", UnlockTime = Jan6, NotificationID = "g-1" }] },
            "{\"ReloadTime\":null,\"Index\":2,\"Stack\":[{\"Type\":\"Cash\",\"Reward\":\"Cash\",\"Quantity\":250,\"QuantityList\":[],\"GiftState\":\"Reload\",\"Rarity\":\"None\",\"CardType\":\"None\",\"ShortCode\":\"DG_CASH\",\"UnlockTime\":\"1736121600000\",\"NotificationID\":\"g-1\"}]}"
        },
        {
            "master mission", new MasterMission(Jan6, true) { Stack = [new MasterMission.MM(3, "m-1", -1)] },
            "{\"UnlockTime\":\"1736121600000\",\"OpenCrate\":true,\"Stack\":[{\"Skulls\":3,\"NotificationID\":\"m-1\",\"TutIndex\":-1}]}"
        },
        { "crate cycle", new CrateCycleIndexes(4, 1, 2, -1), "{\"Normal\":4,\"FreeCrate\":1,\"CrownCrate\":2,\"Counter\":-1}" },
        {
            "tutorials", new List<OneTutorial>
            {
                new() { Name = "Tut_Bank", Type = "Mission", ID = 1, CrateReward = "Silver", Cards = [new TutCards { ItemID = 5, NumberOfCards = 2 }], SafehouseCash = 100, InstantCash = 50, OffsoreCash = 0, Diamonds = 10, SkullsToGive = 1, Reputation = 3 },
                new() { Name = "Tut_Shop", Type = "Menu", ID = 2, CrateReward = null, Cards = null!, SafehouseCash = -1, InstantCash = -1, OffsoreCash = -1, Diamonds = -1, SkullsToGive = -1, Reputation = -1 },
            },
            "[{\"Name\":\"Tut_Bank\",\"Type\":\"Mission\",\"ID\":1,\"CrateReward\":\"Silver\",\"Cards\":[{\"ItemID\":5,\"NumberOfCards\":2}],\"SafehouseCash\":100,\"InstantCash\":50,\"OffsoreCash\":0,\"Diamonds\":10,\"SkullsToGive\":1,\"Reputation\":3},"
            + "{\"Name\":\"Tut_Shop\",\"Type\":\"Menu\",\"ID\":2,\"CrateReward\":null,\"Cards\":[],\"SafehouseCash\":-1,\"InstantCash\":-1,\"OffsoreCash\":-1,\"Diamonds\":-1,\"SkullsToGive\":-1,\"Reputation\":-1}]"
        },
        {
            "challenges", new List<PlayerChallengeData> { new() { ID = 9, CurrentStep = 2, StartDate = Jan5, EndDate = null, Status = ChallengeStatus.Reload, ReloadDate = Jan6, UnlocksAtRank = 4 } },
            "[{\"ID\":9,\"CurrentStep\":2,\"StartDate\":\"1736078400000\",\"EndDate\":null,\"Status\":\"Reload\",\"ReloadDate\":\"1736121600000\",\"UnlocksAtRank\":4}]"
        },
        {
            "daily deals", new DailyDeals
            {
                Weekday = 3,
                Slot = [new DailyDealSlot { Index = 0, ShortCode = "DD_1", DisplayName = "Falcon", Reward = "Falcon", RewardType = RewardType.Card, Currency = Currency.Diamonds, CardType = CardType.Primary, Quantity = 5, Price = 40, Rarity = CardRarity.Rare, Icon = "icon_falcon", Purchased = false, AdRefeshed = true }],
                SlotUnlocking = [new SlotUnlocking(1, 2)],
            },
            "{\"Weekday\":3,\"Slot\":[{\"Index\":0,\"ShortCode\":\"DD_1\",\"DisplayName\":\"Falcon\",\"Reward\":\"Falcon\",\"RewardType\":\"Card\",\"Currency\":\"Diamonds\",\"CardType\":\"Primary\",\"Quantity\":5,\"Price\":40,\"Rarity\":\"Rare\",\"Icon\":\"icon_falcon\",\"Purchased\":false,\"AdRefeshed\":true}],"
            + "\"SlotUnlocking\":[{\"Number\":1,\"EloSpan\":2}]}"
        },
        { "language", new Language { Code = "DE", Version = 3 }, "{\"Code\":\"DE\",\"Version\":3}" },
        {
            "shown offers", new List<OfferShown> { new("OFFER_A", Jan6), new("OFFER_B", (DateTime?)null) },
            "[{\"ID\":\"OFFER_A\",\"RemoveTimestamp\":\"1736121600000\"},{\"ID\":\"OFFER_B\",\"RemoveTimestamp\":\"\"}]"
        },
        { "drops", new List<DropPercentage> { new(17, 30) }, "[{\"ID\":17,\"P\":30}]" },
        {
            "clan rewards", new Custom_GS_Data.ClanRewardsParameters { Donations = 4, WeekDonations = 9, RequestCooldown = Jan5, DonationCooldown = Jan6, NextReset = Jan6, NotRes = true, Rewards = [0, 2], AllDonations = [new() { UID = "req-1", Count = 3 }] },
            "{\"Donations\":4,\"WeekDonations\":9,\"RequestCooldown\":\"1736078400000\",\"DonationCooldown\":\"1736121600000\",\"NextReset\":\"1736121600000\",\"NotRes\":true,\"Rewards\":[0,2],\"AllDonations\":[{\"UID\":\"req-1\",\"Count\":3}]}"
        },
        { "friends", new List<Custom_GS_Data.Friend> { new() { ID = "p-2", Status = FriendStatus.Pending2 } }, "[{\"ID\":\"p-2\",\"Status\":\"Pending2\"}]" },
        {
            "push settings", new Custom_GS_Data.PushNotifications { CrateOpenings = true, FriendInvites = false, FriendMatches = true, ClanMatches = false, ClanRewards = true, Challenges = false, Offers = true },
            "{\"CrateOpenings\":true,\"FriendInvites\":false,\"FriendMatches\":true,\"ClanMatches\":false,\"ClanRewards\":true,\"Challenges\":false,\"Offers\":true}"
        },
        {
            "power-ups", new List<Powerup> { new() { ShortCode = "PU_CASH", DisplayName = "Cash Boost", Icon = "pu_cash", Description = "More cash", Type = PowerupType.HP_Bonus, Bonus = 1.5f, Ammount = 2 } },
            "[{\"ShortCode\":\"PU_CASH\",\"DisplayName\":\"Cash Boost\",\"Icon\":\"pu_cash\",\"Description\":\"More cash\",\"Type\":\"HP_Bonus\",\"Bonus\":1.5,\"Ammount\":2}]"
        },
        {
            "season rewards", new SeasonRewards { Current = new OneSeason { SeasonNo = 4, PassType = Pass.Premium, Points = 120, Completed = false, Regular = ["T1"], Pass = [] }, Previous = new OneSeason { SeasonNo = 3, Completed = true } },
            "{\"Current\":{\"SeasonNo\":4,\"PassType\":\"Premium\",\"Points\":120,\"Completed\":false,\"Regular\":[\"T1\"],\"Pass\":[]},"
            + "\"Previous\":{\"SeasonNo\":3,\"PassType\":\"Free\",\"Points\":0,\"Completed\":true,\"Regular\":[],\"Pass\":[]}}"
        },
        { "leaderboard rewards", new LeaderboardRewards { Collected = true, CurrentIndex = 6 }, "{\"Collected\":true,\"CurrentIndex\":6}" },
        {
            "login rewards", new LoginRewardData { Index = 1, Rewards = [new LoginReward("r-1", LoginRewardStatus.Collected)] },
            "{\"Index\":1,\"Rewards\":[{\"GUID\":\"r-1\",\"Status\":\"Collected\"}]}"
        },
        { "clan restrictions", new ClanRestrictions { JoinClanTimer = Jan5 }, "{\"JoinClanTimer\":\"1736078400000\",\"NewClanMemberTimer\":\"\"}" },
        { "obscured integer", (Obscured<int>)7, "7" },
        { "obscured float", (Obscured<float>)0.5f, "0.5" },
        { "obscured double", (Obscured<double>)2.25, "2.25" },
        { "obscured long", (Obscured<long>)9000000000L, "9000000000" },
        { "obscured short", (Obscured<short>)(short)-3, "-3" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_kind_of_value_has_its_one_wire_form(string kind, object? value, string json)
    {
        // Opened before encoding, so that an error logged on the way is captured; disposing it
        // resets the static state.
        using var bed = new SettingsBed();

        // The value is encoded under the key "V", so the row's text has to fit between that key
        // and the closing brace.
        Assert.Equal("{\"V\":" + json + "}", Encode(("V", value)));
        // A correct text is not enough: the encoder must also have logged no error. The label
        // serves as the failure message.
        Assert.False(bed.Errors.Any(), kind);
    }

    [Fact]
    public void A_batch_keeps_its_order_and_the_later_of_two_equal_keys()
    {
        // An empty batch still gives an object, not null or an empty text.
        Assert.Equal("{}", Encode());
        Assert.Equal("{\"ChallengeIndex\":3,\"Status\":\"Mission\"}", Encode(("ChallengeIndex", 3), ("Status", PlayerStatus.Mission)));
        // The later XP takes its own place in the order instead of filling the earlier one's: the
        // first XP is dropped, so Level comes before XP, with the value 20.
        Assert.Equal("{\"Level\":4,\"XP\":20}", Encode(("XP", 10), ("Level", 4), ("XP", 20)));
        // The profile's experience goes out as a number; an item's level inside its object as a text.
        var item = new Item(ItemType.Mask, "Clown", 7, 0, null, "", AttachmentType.None, 0);
        // The null passed for the attachments arrives as [], and the empty skin as an empty text.
        Assert.Equal("{\"XP\":7,\"Items\":[{\"Type\":\"Mask\",\"Name\":\"Clown\",\"Level\":\"7\",\"NumberOfCards\":\"0\",\"CurrentAttachments\":[],\"CurrentSkin\":\"\",\"AttachmentType\":\"None\",\"TimesUsed\":0}]}",
            Encode(("XP", (Obscured<int>)7), ("Items", new List<Item> { item })));
    }

    /// <summary>
    /// What counts is the exact type. A plain float or long is refused here although
    /// Obscured&lt;float&gt; and Obscured&lt;long&gt; are accepted, and SortBy is refused although
    /// other enums go out by name. The DailyGift here is given an Index but no Stack, unlike the
    /// one in Shapes.
    /// </summary>
    public static TheoryData<object> Unwritable => new()
    {
        1.5f,
        12L,
        SortBy.Rarity,
        new Dictionary<string, NewItem>(),
        new PlayerDataManager.Settings(),
        new DailyGift { Index = 1 },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_value_without_a_wire_form_is_logged_and_left_out_while_the_rest_is_sent(object value)
    {
        using var bed = new SettingsBed();

        // The refused value stands between two good ones, to show that encoding goes on after it.
        // Its key is left out entirely, whereas a null value would be written as null.
        Assert.Equal("{\"Level\":4,\"Region\":2}", Encode(("Level", 4), ("Odd", value), ("Region", 2)));

        // Exactly one error per refused value, so a batch does not fill the log.
        var error = Assert.Single(bed.Errors);
        Assert.Contains("\"Odd\"", error);
        // The name is the runtime type's, not the C# keyword: 1.5f is reported as "Single" and 12L
        // as "Int64".
        Assert.Contains(value.GetType().Name, error);
    }

    /// <summary>
    /// Unlike the empty text used for other missing dates, unset cooldowns here are replaced by the
    /// time of encoding. NextReset is set, so only the two cooldowns are in question.
    /// </summary>
    [Fact]
    public void A_clan_rewards_record_without_cooldowns_sends_the_current_time()
    {
        // The clock is read on both sides of the call, since the exact moment of encoding is
        // unknown. The range includes both ends, so the test also passes when all of it falls
        // within one millisecond.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var request = Data.ToJsonData([new UpdateData("ClanRewards", new Custom_GS_Data.ClanRewardsParameters { NextReset = Jan6 })]);
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        var clan = request.GetData("ClanRewards")!;
        // The cooldowns are texts holding milliseconds, hence the parse before comparing.
        foreach (var key in new[] { "RequestCooldown", "DonationCooldown" })
            Assert.InRange(long.Parse(clan.GetString(key)!), before, after);
    }

    /// <summary>
    /// The values must be fixed while ToJsonData runs. If the request kept a reference to the list
    /// and wrote it out later, a change made before sending would slip into it.
    /// </summary>
    [Fact]
    public void The_request_does_not_change_when_the_profile_changes_afterwards()
    {
        var skills = new List<string> { "A" };
        var request = Data.ToJsonData([new UpdateData("Skills", skills)]);
        // Changes the very list that was handed over, after the request was built but before its
        // JSON is read.
        skills.Add("B");
        Assert.Equal("{\"Skills\":[\"A\"]}", request.JSON);
    }
}
