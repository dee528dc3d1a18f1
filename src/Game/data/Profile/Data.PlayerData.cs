/*
 * Turns the backend's player-data reply into the static Player that the rest of Data works on.
 * Read first binds the whole profile document with Json.NET, then goes over chosen parts by hand,
 * because they need defaults, required-value checks, dates or enum names that the bind does not
 * settle. The bind must come first, since it replaces Player and every later step writes into the
 * new object. Values the profile lacks and the backend should store are collected as corrections
 * and returned to the caller. Failures surface as InvalidDataException, with no rollback of what
 * was already read.
 */
using Newtonsoft.Json;
using static PlayerDataManager;

public static partial class Data
{
    /// <summary>
    /// Unknown members are ignored, so a field the classes lack does not fail the bind. Replace
    /// makes Json.NET build new collections instead of appending to those a constructor has already
    /// filled.
    /// </summary>
    static readonly JsonSerializerSettings ProfileBinding = new()
    {
        Converters = [new ObscuredValueConverter()],
        ContractResolver = Assets.DataModels.ReflectionContractResolver.Instance,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>
    /// Reads the "response" object of the player-data reply into <see cref="Player"/>, sets both clocks, fills the item
    /// lookups and starts the clock where nothing has. Returns the profile changes the loading flow sends back, each
    /// with its method name. A reply that does not bind, a required value missing, or a value name matching nothing
    /// stops the reading at that step with a logged <see cref="InvalidDataException"/>; what was read before keeps its
    /// new value.
    /// </summary>
    public static List<(UpdateData Change, string MethodName)> ReadPlayerData(BackendService.Data response)
    {
        // Read does the work; this wrapper gives the caller one exception type to handle.
        // Exceptions of kinds other than the three named in the filter pass through unlogged.
        try
        {
            return Read(response);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or OverflowException)
        {
            Debug.LogError("The player data could not be read: " + e.Message);
            // An InvalidDataException goes on as the same object; a format or overflow error is
            // wrapped, with the first exception kept as the inner one.
            throw e as InvalidDataException ?? new InvalidDataException(e.Message, e);
        }
    }

    static List<(UpdateData, string)> Read(BackendService.Data response)
    {
        // Checked before Player is touched, so a reply without a profile leaves the previous
        // player in place.
        var profile = ProfileDocument.RequiredObject(response, "PlayerData", "The player data reply");
        var corrections = new List<(UpdateData, string)>();

        // The assignment happens only after the bind succeeds. From here on a failure leaves the
        // new, partly read Player behind.
        Player = Bind<PlayerData>(profile, "The profile document");
        // Owned items enter only through the edit that keeps their lookups, so the two agree at every step.
        Player.Items = [];
        // Renewed together with the emptied item list and before ReadItems adds to both; otherwise
        // the lookups would still describe the previous profile's items.
        OwnedItemLookups.Renew();
        ServerTime = DateExtensions.FromJavaUnixTimeStamp(response.GetNumber("ServerTime") ?? 0);
        Player.VirtualGoods = response.GetStringList("VirtualGoods");
        Player.UTC_Offset = profile.GetInt("UTC_Offset");
        // Local time is server time moved by the profile's offset in hours: 10:00 with an offset
        // of 2 gives 12:00. Without an offset both clocks are equal.
        ClientTime = Player.UTC_Offset is { } offset ? ServerTime.Value.AddHours(offset) : ServerTime;
        // Parsed only when the key exists; otherwise the creation date stays as the bind left it.
        if (profile.ContainsKey("Created"))
            Player.AccountCreatedDate = profile.GetString("Created").ToDateTime();
        LoadLocalSettings();
        Player.Game_Center_ID ??= string.Empty;
        // A missing index becomes -1, which keeps it apart from a stored 0.
        Player.ChallengeIndex = profile.GetInt("ChallengeIndex") ?? -1;
        Player.ChallengesCompleted = profile.GetInt("ChallengesCompleted") ?? 0;
        ReadPushNotifications(profile.GetData("PushNotifications"));
        ReadPassTypes(profile.GetData("SeasonRewards"));

        Player.Status = Enumerations.PlayerStatus.Menu;
        // Queued on every successful read, whatever status the profile held, so the returned list
        // is never empty.
        corrections.Add((new UpdateData(nameof(PlayerData.Status), Player.Status), "Reset GameStatus to Menu"));

        Player.Powerups = BindEach<Powerup>(profile.GetDataList("Powerups"), "A power-up");
        Player.Friends = BindEach<Custom_GS_Data.Friend>(profile.GetDataList("Friends"), "A friend");
        Player.DP = [.. (profile.GetDataList("DP") ?? []).Select(d => new DropPercentage(d.GetInt("ID") ?? -1, d.GetInt("P") ?? -1))];
        ReadMasterMission(profile.GetData("MasterMission"));
        ReadDailyGift(profile.GetData("DailyGift"));
        ReadLanguage(profile.GetData("Language"));

        if (profile.GetData("ClanRewards") is { } clanRewards)
        {
            Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters(clanRewards);
        }
        else
        {
            // The starting rewards come from the reply itself, beside the profile, and are
            // required only when the profile has none of its own. They are also queued, so that
            // the backend stores them.
            Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters(
                ProfileDocument.RequiredObject(response, "InitialClanRewards", "A profile without clan rewards"));
            corrections.Add((new UpdateData(nameof(PlayerData.ClanRewards), Player.ClanRewards), "Initialize clan rewards data"));
        }
        // Only an absent flag is initialised and queued; a stored empty string counts as present
        // and causes no correction.
        if (profile.GetString("ClanKickFlag") is { } kickFlag)
        {
            Player.ClanKickFlag = kickFlag;
        }
        else
        {
            Player.ClanKickFlag = string.Empty;
            corrections.Add((new UpdateData(nameof(PlayerData.ClanKickFlag), Player.ClanKickFlag), "Initialize clan kick flag"));
        }

        // The lists start empty because the loops below append to them; entries left by the bind
        // would otherwise stand beside the same ones read by hand.
        Player.Crates = [];
        Player.Tutorials = [];
        Player.Challenges = [];
        Player.DailyDeals = new DailyDeals();
        ReadDailyDeals(profile.GetData("DailyDeals"));
        ReadItems(ProfileDocument.RequiredList(profile, "Items", "The profile document"));
        foreach (var crate in ProfileDocument.RequiredList(profile, "Crates", "The profile document"))
            Player.Crates.Add(new Crates(crate));
        foreach (var tutorial in ProfileDocument.RequiredList(profile, "Tutorials", "The profile document"))
            Player.Tutorials.Add(ReadTutorial(tutorial));
        // The object itself is required, but its Counter is not. Only a missing Counter becomes
        // -1; a stored 0 stays as bound.
        if (!ProfileDocument.RequiredObject(profile, "CrateCycleIndexes", "The profile document").ContainsKey("Counter"))
            Player.CrateCycleIndexes.Counter = -1;
        // Challenges may be missing from the profile, unlike items, crates and tutorials, whose
        // absence stops the reading.
        foreach (var challenge in profile.GetDataList("Challenges") ?? [])
            Player.Challenges.Add(ReadChallenge(challenge));
        if (profile.GetData("ClanRestrictions") is { } restrictions)
        {
            Player.ClanRestrictions ??= new ClanRestrictions();
            Player.ClanRestrictions.JoinClanTimer = ProfileDocument.OptionalDate(restrictions, "JoinClanTimer");
            Player.ClanRestrictions.NewClanMemberTimer = ProfileDocument.OptionalDate(restrictions, "NewClanMemberTimer");
        }
        ReadOffers(profile);
        Player.SortBy = ProfileDocument.ValueName<Enumerations.SortBy>(profile, "SortBy", "The profile document");

        // Reached only when every step above has succeeded, so a failed read neither stores the
        // new display name here nor starts the clock.
        KeyValueStore.SetString("DisplayName", Player.DisplayName ?? string.Empty);
        KeyValueStore.Save();
        StartClockAndGenerator();
        return corrections;
    }

    /// <summary>
    /// Binds one document to T and names it through the what argument in any error. JSON that
    /// deserialises to null is an error too, so callers never get null; Json.NET's own exceptions
    /// become InvalidDataException, which ReadPlayerData expects.
    /// </summary>
    internal static T Bind<T>(BackendService.Data document, string what)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(document.JSON, ProfileBinding) ?? throw new InvalidDataException($"{what} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{what} does not bind: {e.Message}", e);
        }
    }

    /// <summary>
    /// A missing list gives an empty one. A single document that does not bind fails the whole
    /// list, and nothing is skipped.
    /// </summary>
    internal static List<T> BindEach<T>(List<BackendService.Data>? documents, string what) => [.. (documents ?? []).Select(d => Bind<T>(d, what))];

    // A profile without the object, a new player's, has every switch on.
    static void ReadPushNotifications(BackendService.Data? flags)
    {
        if (flags is null)
        {
            Player.PushNotifications = new Custom_GS_Data.PushNotifications();
            return;
        }
        // Each switch is read on its own and a missing one counts as on, so a profile holding only
        // "Offers": false turns off offers alone.
        var push = Player.PushNotifications ??= new Custom_GS_Data.PushNotifications();
        push.CrateOpenings = flags.GetBoolean("CrateOpenings") ?? true;
        push.FriendInvites = flags.GetBoolean("FriendInvites") ?? true;
        push.FriendMatches = flags.GetBoolean("FriendMatches") ?? true;
        push.ClanMatches = flags.GetBoolean("ClanMatches") ?? true;
        push.ClanRewards = flags.GetBoolean("ClanRewards") ?? true;
        push.Challenges = flags.GetBoolean("Challenges") ?? true;
        push.Offers = flags.GetBoolean("Offers") ?? true;
    }

    /// <summary>
    /// Rereads only the two pass types by name; the rest of the season rewards stays as bound.
    /// Without the object nothing changes, but once it is there both Current and Previous are
    /// required.
    /// </summary>
    static void ReadPassTypes(BackendService.Data? season)
    {
        if (season is null)
            return;
        var rewards = Player.SeasonRewards ??= new SeasonRewards();
        const string Where = "The season rewards";
        rewards.Current.PassType = ProfileDocument.ValueName<Enumerations.Pass>(ProfileDocument.RequiredObject(season, "Current", Where), "PassType", Where);
        rewards.Previous.PassType = ProfileDocument.ValueName<Enumerations.Pass>(ProfileDocument.RequiredObject(season, "Previous", Where), "PassType", Where);
    }

    internal static void ReadMasterMission(BackendService.Data? master)
    {
        Player.MasterMission = new MasterMission(null, false);
        if (master is null)
        {
            // With no stored stack to read, the missions come from GiveMasterMission instead,
            // after the fresh object above is in place.
            for (var i = 0; i < 4; i++)
                GiveMasterMission(-1);
            return;
        }
        Player.MasterMission.UnlockTime = ProfileDocument.OptionalDate(master, "UnlockTime");
        Player.MasterMission.OpenCrate = master.GetBoolean("OpenCrate") ?? false;
        // The stack is required once the object exists. A missing number becomes -1 and a missing
        // notification id an empty string, so an incomplete entry is kept.
        foreach (var entry in ProfileDocument.RequiredList(master, "Stack", "The master mission"))
            Player.MasterMission.Stack.Add(new MasterMission.MM(entry.GetInt("Skulls") ?? -1, entry.GetString("NotificationID") ?? string.Empty, entry.GetInt("TutIndex") ?? -1));
    }

    /// <summary>
    /// Starts from a fresh gift, so a profile without one keeps an empty state. Once the object
    /// exists its Stack is required, while a missing Index becomes -1.
    /// </summary>
    static void ReadDailyGift(BackendService.Data? gift)
    {
        Player.DailyGift = new DailyGift(null, 0);
        if (gift is null)
            return;
        Player.DailyGift.ReloadTime = ProfileDocument.OptionalDate(gift, "ReloadTime");
        Player.DailyGift.Index = gift.GetInt("Index") ?? -1;
        foreach (var entry in ProfileDocument.RequiredList(gift, "Stack", "The daily gift"))
            Player.DailyGift.Stack.Add(ReadGift(entry));
    }

    /// <summary>One gift of a daily gift stack, as the profile and the gift reply hold it.</summary>
    public static DailyGift.DG ReadGift(BackendService.Data entry)
    {
        // The quantity and the enum names must be valid, or the exception ends the caller's
        // reading; a missing QuantityList becomes an empty list, so readers need no null check.
        const string Where = "A daily gift";
        return new DailyGift.DG
        {
            Type = ProfileDocument.ValueName<Enumerations.RewardType>(entry, "Type", Where),
            Reward = entry.GetString("Reward"),
            Quantity = ProfileDocument.RequiredInt(entry, "Quantity", Where),
            QuantityList = entry.GetIntList("QuantityList") ?? [],
            GiftState = ProfileDocument.ValueName<Enumerations.DailyGiftState>(entry, "GiftState", Where),
            Rarity = ProfileDocument.ValueName<Enumerations.CardRarity>(entry, "Rarity", Where),
            CardType = ProfileDocument.ValueName<Enumerations.CardType>(entry, "CardType", Where),
            ShortCode = entry.GetString("ShortCode"),
            UnlockTime = ProfileDocument.OptionalDate(entry, "UnlockTime"),
            NotificationID = entry.GetString("NotificationID"),
        };
    }

    /// <summary>
    /// Three cases: no language gives an empty code with version 0, the code "SA" becomes "EN" with
    /// its version kept, and other codes stay as bound. The change is made in memory and adds no
    /// correction.
    /// </summary>
    static void ReadLanguage(BackendService.Data? language)
    {
        if (language is null)
            Player.Language = new Language { Code = string.Empty, Version = 0 };
        else if (Player.Language.Code == "SA")
            Player.Language.Code = "EN";
    }

    static void ReadDailyDeals(BackendService.Data? deals)
    {
        // Read has already set a fresh DailyDeals, so returning here leaves that one in place.
        if (deals is null)
            return;
        Player.DailyDeals.Weekday = deals.GetInt("Weekday") ?? -1;
        const string Where = "A daily deal";
        foreach (var slot in ProfileDocument.RequiredList(deals, "Slot", "The daily deals"))
        {
            // Missing numbers become 0, but a missing Purchased counts as true, so an incomplete
            // slot shows as already bought. An enum name that matches nothing stops the reading,
            // with the earlier slots already added.
            Player.DailyDeals.Slot.Add(new DailyDealSlot
            {
                Index = slot.GetInt("Index") ?? 0,
                ShortCode = slot.GetString("ShortCode"),
                DisplayName = slot.GetString("DisplayName"),
                Reward = slot.GetString("Reward"),
                RewardType = ProfileDocument.ValueName<Enumerations.RewardType>(slot, "RewardType", Where),
                Currency = ProfileDocument.ValueName<Enumerations.Currency>(slot, "Currency", Where),
                CardType = ProfileDocument.ValueName<Enumerations.CardType>(slot, "CardType", Where),
                Quantity = slot.GetInt("Quantity") ?? 0,
                Price = slot.GetInt("Price") ?? 0,
                Rarity = ProfileDocument.ValueName<Enumerations.CardRarity>(slot, "Rarity", Where),
                Icon = slot.GetString("Icon"),
                Purchased = slot.GetBoolean("Purchased") ?? true,
                AdRefeshed = slot.GetBoolean("AdRefeshed") ?? false,
            });
        }
        foreach (var unlocking in ProfileDocument.RequiredList(deals, "SlotUnlocking", "The daily deals"))
            Player.DailyDeals.SlotUnlocking.Add(new SlotUnlocking(unlocking.GetInt("Number") ?? 0, unlocking.GetInt("EloSpan") ?? 0));
    }

    // Each item goes through the edit that keeps the lookups; one they cannot hold is logged there and left out.
    static void ReadItems(List<BackendService.Data> items)
    {
        foreach (var document in items)
        {
            // The bound item only carries values into the constructor, which gets an empty string
            // for a missing skin. A document that does not bind ends the whole reading, unlike an
            // item the lookups refuse.
            var bound = Bind<Item>(document, "An owned item");
            var item = new Item(bound.Type, bound.Name, bound.Level, bound.NumberOfCards, bound.CurrentAttachments,
                bound.CurrentSkin ?? string.Empty, bound.AttachmentType, bound.TimesUsed);
            Player.AddNewItem(item, false, [], []);
        }
    }

    /// <summary>
    /// Missing amounts become -1, so they differ from a configured 0, while a missing ID becomes 0.
    /// The Cards list must be present.
    /// </summary>
    static OneTutorial ReadTutorial(BackendService.Data tutorial) => new()
    {
        Type = tutorial.GetString("Type"),
        Name = tutorial.GetString("Name"),
        ID = tutorial.GetInt("ID") ?? 0,
        CrateReward = tutorial.GetString("CrateReward"),
        SafehouseCash = tutorial.GetInt("SafehouseCash") ?? -1,
        InstantCash = tutorial.GetInt("InstantCash") ?? -1,
        OffsoreCash = tutorial.GetInt("OffsoreCash") ?? -1,
        Diamonds = tutorial.GetInt("Diamonds") ?? -1,
        SkullsToGive = tutorial.GetInt("SkullsToGive") ?? -1,
        Reputation = tutorial.GetInt("Reputation") ?? -1,
        Cards = [.. ProfileDocument.RequiredList(tutorial, "Cards", "A tutorial step")
            .Select(c => new TutCards { ItemID = c.GetInt("ItemID") ?? -1, NumberOfCards = c.GetInt("NumberOfCards") ?? -1 })],
    };

    /// <summary>
    /// The status name must match in case as well, because ignoreCase is false here; a name
    /// differing only in case stops the reading. A challenge without UnlocksAtRank counts as rank
    /// 1.
    /// </summary>
    static PlayerChallengeData ReadChallenge(BackendService.Data challenge) => new()
    {
        ID = challenge.GetInt("ID") ?? 0,
        CurrentStep = challenge.GetInt("CurrentStep") ?? 0,
        StartDate = ProfileDocument.OptionalDate(challenge, "StartDate"),
        EndDate = ProfileDocument.OptionalDate(challenge, "EndDate"),
        ReloadDate = ProfileDocument.OptionalDate(challenge, "ReloadDate"),
        Status = ProfileDocument.ValueName<Enumerations.ChallengeStatus>(challenge, "Status", "A challenge", ignoreCase: false),
        UnlocksAtRank = challenge.GetInt("UnlocksAtRank") ?? 1,
    };
}
