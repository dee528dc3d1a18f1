/*
 * Turns one changed profile value into the plain values, lists and ordered maps that a backend
 * request carries. TryEncode picks an arm by the value's run-time type: simple values convert in
 * place, while records go to a method that writes their keys by hand through Object, and lists go
 * through Array. Nested values are not passed back through TryEncode, so each record method must
 * itself turn enumerations, dates and wrapped numbers into their sent form. A new kind of record
 * therefore needs both an arm and a list of keys.
 */
using static PlayerDataManager;

/// <summary>
/// The wire form of profile changes: each value becomes the backend value the backend expects for its run-time type.
/// Strings, numbers, booleans and lists stay as they are, enumerations become their member names, dates their
/// millisecond texts, and records objects whose keys keep the order written here. Lists are copied, so a later change
/// of the profile does not change a request already built.
/// </summary>
static class ProfileChangeEncoder
{
    /// <summary>The backend value of <paramref name="value"/>; false for a kind the backend has no form for.</summary>
    public static bool TryEncode(object? value, out object? encoded)
    {
        // Lists match by their element type: a List<Crates> is taken, but an array of the same
        // records falls to the last arm. A nullable value that is set arrives boxed as its plain
        // type, so a set DateTime? matches DateTime and an unset one matches null. The arm for a
        // DailyGift with a null Stack must stand before the general one, so that such a gift is
        // refused instead of sent.
        encoded = value switch
        {
            null => null,
            string text => text,
            int number => number,
            bool flag => flag,
            List<string> texts => texts.ToList(),
            DateTime date => date.ToJavaUnixTimeStamp(),
            Enumerations.PlayerStatus status => status.ToString(),
            List<Item> items => Array(items, ItemObject),
            List<PlayerDataManager.CurrentLoadout> loadouts => Array(loadouts, LoadoutObject),
            List<Crates> crates => Array(crates, CrateObject),
            DailyGift { Stack: null } => Unhandled,
            DailyGift gift => DailyGiftObject(gift),
            MasterMission master => MasterMissionObject(master),
            CrateCycleIndexes cycle => Object(("Normal", cycle.Normal), ("FreeCrate", cycle.FreeCrate), ("CrownCrate", cycle.CrownCrate), ("Counter", cycle.Counter)),
            List<OneTutorial> tutorials => Array(tutorials, TutorialObject),
            List<PlayerChallengeData> challenges => Array(challenges, ChallengeObject),
            DailyDeals deals => DailyDealsObject(deals),
            PlayerDataManager.Language language => Object(("Code", language.Code), ("Version", language.Version)),
            List<OfferShown> shown => Array(shown, s => Object(("ID", s.ID), ("RemoveTimestamp", DateOrEmpty(s.RemoveTimestamp)))),
            List<DropPercentage> drops => Array(drops, d => Object(("ID", d.ID), ("P", d.P))),
            Custom_GS_Data.ClanRewardsParameters clan => ClanRewardsObject(clan),
            List<Custom_GS_Data.Friend> friends => Array(friends, f => Object(("ID", f.ID), ("Status", f.Status.ToString()))),
            Custom_GS_Data.PushNotifications push => PushObject(push),
            List<Powerup> powerups => Array(powerups, PowerupObject),
            SeasonRewards season => Object(("Current", SeasonObject(season.Current)), ("Previous", SeasonObject(season.Previous))),
            LeaderboardRewards leaderboard => Object(("Collected", leaderboard.Collected), ("CurrentIndex", leaderboard.CurrentIndex)),
            LoginRewardData login => Object(("Index", login.Index), ("Rewards", Array(login.Rewards, r => Object(("GUID", r.GUID), ("Status", r.Status.ToString()))))),
            ClanRestrictions restrictions => Object(("JoinClanTimer", DateOrEmpty(restrictions.JoinClanTimer)), ("NewClanMemberTimer", DateOrEmpty(restrictions.NewClanMemberTimer))),
            ObscuredInt number => number.Value,
            ObscuredFloat number => number.Value,
            ObscuredDouble number => number.Value,
            ObscuredLong number => number.Value,
            ObscuredShort number => number.Value,
            _ => Unhandled,
        };
        // Compared by reference because null is a valid result: a null value returns true with a
        // null encoding, while an unknown type returns false.
        if (!ReferenceEquals(encoded, Unhandled))
            return true;
        // Clears the marker, so a caller that ignores the result cannot put it into a request.
        encoded = null;
        return false;
    }

    // Marks a value that gives no entry; no backend value is this object.
    static readonly object Unhandled = new();

    /// <summary>
    /// Keys come out in argument order, so reordering the arguments reorders the sent object.
    /// </summary>
    static OrderedDictionary<string, object?> Object(params (string Key, object? Value)[] members)
    {
        // The indexer overwrites: a key given twice would keep its first place and take the last
        // value, without an exception.
        var map = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in members)
            map[key] = value;
        return map;
    }

    /// <summary>
    /// A null list stays null and an empty one stays empty. ToList runs the encoding at once; a
    /// lazy Select would read the records only when enumerated, after they may have changed.
    /// </summary>
    static List<object?>? Array<T>(List<T>? records, Func<T, object?> encode) => records?.Select(encode).ToList();

    /// <summary>
    /// With no date the key is still written, holding null.
    /// </summary>
    static string? DateOrNull(DateTime? date) => date?.ToJavaUnixTimeStamp();

    /// <summary>
    /// With no date the key holds an empty text, which ProfileDocument.OptionalDate reads as no
    /// date. Each key has its own choice between this and DateOrNull, so swapping them changes what
    /// is sent.
    /// </summary>
    static string DateOrEmpty(DateTime? date) => date?.ToJavaUnixTimeStamp() ?? string.Empty;

    /// <summary>
    /// Level and NumberOfCards go out as text, so level 7 becomes "7", while TimesUsed is passed as
    /// it stands. An enumeration value without a member name would come out as its number in text,
    /// which ProfileDocument.ValueName refuses to read.
    /// </summary>
    static object ItemObject(Item item) => Object(
        ("Type", item.Type.ToString()),
        ("Name", item.Name),
        ("Level", Digits(item.Level)),
        ("NumberOfCards", Digits(item.NumberOfCards)),
        ("CurrentAttachments", item.CurrentAttachments?.ToList()),
        ("CurrentSkin", item.CurrentSkin),
        ("AttachmentType", item.AttachmentType.ToString()),
        ("TimesUsed", item.TimesUsed));

    /// <summary>
    /// The invariant culture keeps the text independent of the device's language, including the
    /// minus sign, which some cultures write differently.
    /// </summary>
    static string Digits(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static object LoadoutObject(PlayerDataManager.CurrentLoadout loadout) => Object(
        ("PrimaryWeapon", loadout.PrimaryWeapon),
        ("SecondaryWeapon", loadout.SecondaryWeapon),
        ("Armor", loadout.Armor),
        ("Mask", loadout.Mask),
        ("Character", loadout.Character));

    /// <summary>
    /// Keys are literals, so renaming a field leaves the request as it is, while respelling a key
    /// such as OpenningDate changes it.
    /// </summary>
    static object CrateObject(Crates crate) => Object(
        ("Type", crate.Type.ToString()),
        ("Status", crate.Status.ToString()),
        ("OpenningDate", DateOrEmpty(crate.OpenningDate)),
        ("SecToOpen", crate.SecToOpen),
        ("SafeHouseCash", crate.SafeHouseCash),
        ("PlayerEloSpan", crate.PlayerEloSpan),
        ("SlotIndex", crate.SlotIndex),
        ("CrownPoints", crate.CrownPoints),
        ("NotificationID", crate.NotificationID),
        ("TutIndex", crate.TutIndex));

    /// <summary>
    /// TryEncode has already turned away a gift with a null Stack, so Array gets a real list here.
    /// A null QuantityList inside an entry is allowed and stays null.
    /// </summary>
    static object DailyGiftObject(DailyGift gift) => Object(
        ("ReloadTime", DateOrNull(gift.ReloadTime)),
        ("Index", gift.Index),
        ("Stack", Array(gift.Stack, g => Object(
            ("Type", g.Type.ToString()),
            ("Reward", g.Reward),
            ("Quantity", g.Quantity),
            ("QuantityList", g.QuantityList?.ToList()),
            ("GiftState", g.GiftState.ToString()),
            ("Rarity", g.Rarity.ToString()),
            ("CardType", g.CardType.ToString()),
            ("ShortCode", g.ShortCode),
            ("UnlockTime", DateOrNull(g.UnlockTime)),
            ("NotificationID", g.NotificationID)))));

    /// <summary>
    /// Unlike a daily gift, a mission with a null Stack is still sent, with null under that key.
    /// </summary>
    static object MasterMissionObject(MasterMission master) => Object(
        ("UnlockTime", DateOrNull(master.UnlockTime)),
        ("OpenCrate", master.OpenCrate),
        ("Stack", Array(master.Stack, m => Object(("Skulls", m.Skulls), ("NotificationID", m.NotificationID), ("TutIndex", m.TutIndex)))));

    /// <summary>
    /// A null Cards list is sent as an empty one, where Array alone would give null.
    /// </summary>
    static object TutorialObject(OneTutorial tutorial) => Object(
        ("Name", tutorial.Name),
        ("Type", tutorial.Type),
        ("ID", tutorial.ID),
        ("CrateReward", tutorial.CrateReward),
        ("Cards", Array(tutorial.Cards, c => Object(("ItemID", c.ItemID), ("NumberOfCards", c.NumberOfCards))) ?? []),
        ("SafehouseCash", tutorial.SafehouseCash),
        ("InstantCash", tutorial.InstantCash),
        ("OffsoreCash", tutorial.OffsoreCash),
        ("Diamonds", tutorial.Diamonds),
        ("SkullsToGive", tutorial.SkullsToGive),
        ("Reputation", tutorial.Reputation));

    /// <summary>
    /// A challenge without a StartDate, EndDate or ReloadDate still carries the key, holding null
    /// instead of an empty text.
    /// </summary>
    static object ChallengeObject(PlayerChallengeData challenge) => Object(
        ("ID", challenge.ID),
        ("CurrentStep", challenge.CurrentStep),
        ("StartDate", DateOrNull(challenge.StartDate)),
        ("EndDate", DateOrNull(challenge.EndDate)),
        ("Status", challenge.Status.ToString()),
        ("ReloadDate", DateOrNull(challenge.ReloadDate)),
        ("UnlocksAtRank", challenge.UnlocksAtRank));

    /// <summary>
    /// Quantity and Price are unwrapped with Value here, because nested members do not reach the
    /// ObscuredInt arm of TryEncode.
    /// </summary>
    static object DailyDealsObject(DailyDeals deals) => Object(
        ("Weekday", deals.Weekday),
        ("Slot", Array(deals.Slot, s => Object(
            ("Index", s.Index),
            ("ShortCode", s.ShortCode),
            ("DisplayName", s.DisplayName),
            ("Reward", s.Reward),
            ("RewardType", s.RewardType.ToString()),
            ("Currency", s.Currency.ToString()),
            ("CardType", s.CardType.ToString()),
            ("Quantity", s.Quantity.Value),
            ("Price", s.Price.Value),
            ("Rarity", s.Rarity.ToString()),
            ("Icon", s.Icon),
            ("Purchased", s.Purchased),
            ("AdRefeshed", s.AdRefeshed)))),
        ("SlotUnlocking", Array(deals.SlotUnlocking, u => Object(("Number", u.Number), ("EloSpan", u.EloSpan)))));

    // A cooldown not running is sent as now, the moment from which it counts as over.
    static object ClanRewardsObject(Custom_GS_Data.ClanRewardsParameters clan) => Object(
        ("Donations", clan.Donations),
        ("WeekDonations", clan.WeekDonations),
        #pragma warning disable RS0030 // A cooldown never set is sent as ending now.
        ("RequestCooldown", (clan.RequestCooldown ?? DateTime.UtcNow).ToJavaUnixTimeStamp()),
        ("DonationCooldown", (clan.DonationCooldown ?? DateTime.UtcNow).ToJavaUnixTimeStamp()),
        #pragma warning restore RS0030
        ("NextReset", clan.NextReset.ToJavaUnixTimeStamp()),
        ("NotRes", clan.NotRes),
        ("Rewards", clan.Rewards?.ToList()),
        ("AllDonations", Array(clan.AllDonations, d => Object(("UID", d.UID), ("Count", d.Count)))));

    static object PushObject(Custom_GS_Data.PushNotifications push) => Object(
        ("CrateOpenings", push.CrateOpenings),
        ("FriendInvites", push.FriendInvites),
        ("FriendMatches", push.FriendMatches),
        ("ClanMatches", push.ClanMatches),
        ("ClanRewards", push.ClanRewards),
        ("Challenges", push.Challenges),
        ("Offers", push.Offers));

    /// <summary>
    /// Type goes out as its member name; Bonus is passed on without rounding or formatting.
    /// </summary>
    static object PowerupObject(Powerup powerup) => Object(
        ("ShortCode", powerup.ShortCode),
        ("DisplayName", powerup.DisplayName),
        ("Icon", powerup.Icon),
        ("Description", powerup.Description),
        ("Type", powerup.Type.ToString()),
        ("Bonus", powerup.Bonus),
        ("Ammount", powerup.Ammount));

    /// <summary>
    /// A missing season gives null, not an empty object, so the parent keeps both its Current and
    /// Previous keys.
    /// </summary>
    static object? SeasonObject(OneSeason? season) => season is null ? null : Object(
        ("SeasonNo", season.SeasonNo),
        ("PassType", season.PassType.ToString()),
        ("Points", season.Points),
        ("Completed", season.Completed),
        ("Regular", season.Regular?.ToList()),
        ("Pass", season.Pass?.ToList()));
}
