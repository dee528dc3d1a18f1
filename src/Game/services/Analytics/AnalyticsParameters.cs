/*
 * Copies the current state of static game data into a dictionary the caller owns, and keeps
 * nothing between calls. The player and identity blocks both start from the data set names and
 * share one identity helper, while the player and attachment blocks resolve the same selected
 * loadout. Blocks can be combined on one dictionary: all but the attachment keys are set through
 * the indexer, so a later block overwrites an equal key instead of throwing. The player and
 * mission blocks return false before writing anything when their gate is closed.
 */
using System.Globalization;
using Assets.DataModels;
using Platform.DevSettings;
using Platform.Social;

/// <summary>
/// The parameter blocks several analytics events share, added to an event's dictionary in a fixed key order: the
/// configuration sets in use, the player, the loaded mission and the loadout's weapon attachments.
/// </summary>
public static class AnalyticsParameters
{
    /// <summary>
    /// Stands in for facebookID both when the network is logged out and when it is logged in but
    /// neither the token nor the player has an id.
    /// </summary>
    const string NotConnected = "NotConnectedToFB";
    const int CrateSlots = 4;

    /// <summary>The names of the configuration data sets in use.</summary>
    public static void GetABDataSets(Dictionary<string, object?> parameters)
    {
        // A set that is not loaded still gets its key, with an empty string, so the keys of this
        // block are the same on every call.
        parameters["dp_ArmorWeightDataSet"] = MetaData.WeightsArmor?.Name ?? string.Empty;
        parameters["dp_CrateCycleDataSet"] = MetaData.CrateCycle?.Name ?? string.Empty;
        parameters["dp_DiamondCycleDataSet"] = string.Empty;
        parameters["dp_EloSpanDataSet"] = MetaData.EloSpan?.Name ?? string.Empty;
        parameters["dp_EnemyWeightDataSet"] = MetaData.EnemyWeights?.Name ?? string.Empty;
        parameters["dp_MissionCashRewardDataSet"] = string.Empty;
        parameters["dp_MissionLoadingRangeDataSet"] = MetaData.MissionsLoadingRanges?.Name ?? string.Empty;
        parameters["dp_ShopDataSet"] = Data.ShopName;
        parameters["dp_UpgradeDataSet"] = MetaData.Upgrades?.Name ?? string.Empty;
        parameters["dp_WeaponWeightDataSet"] = MetaData.Weights?.Name ?? string.Empty;
        parameters["dp_CrateRewardDataSet"] = MetaData.CrateReward?.Name ?? string.Empty;
        parameters["dp_TutorialDataSet"] = MetaData.Tutorials?.Name ?? string.Empty;
        parameters["dp_UnlockedScenesPerRegionParameters"] = MetaData.Regions?.Name ?? string.Empty;
        parameters["dp_SeasonPassDataSet"] = MetaData.SeasonPass?.Name ?? string.Empty;
        parameters["dp_UIDataSet"] = MetaData.UI_AB_Testing?.Name ?? string.Empty;
    }

    /// <summary>The player block; false, with nothing added, until the player data has arrived.</summary>
    public static bool GetPlayerParams(Dictionary<string, object?> parameters)
    {
        // The gate comes before the first write, so a false result leaves the dictionary as the
        // caller passed it.
        if (!AnalyticsHelper.LoggingEnabled || !GetDataControl.PlayerDataReceived)
            return false;
        GetABDataSets(parameters);
        var player = Data.Player;
        var loadout = Loadout();
        var (primary, secondary, armor) = (FirebaseHelper.GetItem(loadout.PrimaryWeapon), FirebaseHelper.GetItem(loadout.SecondaryWeapon), FirebaseHelper.GetItem(loadout.Armor));
        // One index, the Normal one, feeds all five difficulty keys written in the loop below.
        var crateIndex = player.CrateCycleIndexes.Normal;
        // Missing season rewards count as the Free pass, which makes hasSeasonPass false further
        // down.
        var pass = player.SeasonRewards?.Current.PassType ?? Enumerations.Pass.Free;
        // With three crates held this gives 4 - 3 = 1 free slot; a missing crate list counts as no
        // crates and gives 4.
        parameters["userCrateSlotsFree"] = CrateSlots - (player.Crates?.Count ?? 0);
        // The slot name lands in the middle of the key, as in userVeryEasyCrateSlotIndex, so
        // renaming an entry renames a reported parameter.
        foreach (var slot in new[] { "VeryEasy", "Easy", "Normal", "Hard", "VeryHard" })
            parameters["user" + slot + "CrateSlotIndex"] = crateIndex;
        parameters["userEloRating"] = player.EloRating;
        parameters["userLevel"] = player.Level;
        parameters["userXP"] = player.XP;
        parameters["userEloSpan"] = Data.GetEloSpanNumber(player.EloRating);
        parameters["userPrimaryWeapon"] = primary.Name;
        parameters["userSecondaryWeapon"] = secondary.Name;
        parameters["userArmor"] = armor.Name;
        parameters["userPrimaryWeaponLevel"] = primary.Level;
        parameters["userSecondaryWeaponLevel"] = secondary.Level;
        parameters["userArmorLevel"] = armor.Level;
        parameters["userPrimaryWeaponRarity"] = Rarity(primary.Name);
        parameters["userSecondaryWeaponRarity"] = Rarity(secondary.Name);
        parameters["userArmorRarity"] = Rarity(armor.Name);
        parameters["userCash"] = (int)IAPManager.Instance.GetPlayerCash();
        parameters["userMask"] = loadout.Mask ?? string.Empty;
        parameters["userDiamonds"] = (int)IAPManager.Instance.GetPlayerDiamonds();
        AddIdentity(parameters);
        var network = SocialServices.Network;
        parameters["connectedToFacebook"] = network.IsLoggedIn;
        // Logged out always reports the placeholder, even if the player has a stored FB_ID. Logged
        // in, the token's user id comes first, then the stored FB_ID, then the placeholder if that
        // is null or empty.
        parameters["facebookID"] = !network.IsLoggedIn ? NotConnected
            : network.CurrentAccessToken?.UserId ?? (string.IsNullOrEmpty(player.FB_ID) ? NotConnected : player.FB_ID);
        parameters["hasSeasonPass"] = pass != Enumerations.Pass.Free;
        // Stored as the enum value here, while GetSeasonParams stores text under the same key; if
        // both fill one dictionary, the later call decides the type.
        parameters["seasonPassType"] = pass;
        parameters["userRegion"] = player.Region;
        parameters["userCountry"] = player.Country ?? string.Empty;
        parameters["appsflyerId"] = PlatformServices.Attribution.GetAppsFlyerId();
        return true;
    }

    /// <summary>The current season's pass and points with the season's number and span.</summary>
    public static void GetSeasonParams(Dictionary<string, object?> parameters)
    {
        // Without season rewards a fresh OneSeason supplies the values. Its Pass and Regular are
        // read without a null check, so a new instance has to come with both collections.
        var season = Data.Player.SeasonRewards?.Current ?? new OneSeason();
        var config = Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig;
        parameters["hasSeasonPass"] = season.PassType != Enumerations.Pass.Free;
        parameters["seasonPassType"] = season.PassType.ToString();
        parameters["userSeasonPassPoints"] = season.Points;
        parameters["nrCollectedPremiumPassRewards"] = season.Pass.Count;
        parameters["nrCollectedRegularPassRewards"] = season.Regular.Count;
        // Without a season configuration the number is 0 and the start and end take their type's
        // default value.
        parameters["seasonNumber"] = config?.Counter ?? 0;
        parameters["seasonStartTs"] = config?.Starts ?? default;
        parameters["seasonEndTs"] = config?.Ends ?? default;
    }

    /// <summary>The A/B block and the four identity keys; needs no player data.</summary>
    public static void GetIdentityParams(Dictionary<string, object?> parameters)
    {
        GetABDataSets(parameters);
        AddIdentity(parameters);
    }

    /// <summary>
    /// Shared by the player and identity blocks so both report the same four keys. It reads
    /// Data.Player and its Settings directly, so both must exist by then.
    /// </summary>
    static void AddIdentity(Dictionary<string, object?> parameters)
    {
        parameters["gameSparkID"] = Data.Player.PlayerID ?? string.Empty;
        parameters["advertisingIdentifier"] = KeyValueStore.GetString("advertisingId");
        parameters["rightHanded"] = Data.Player.Settings.RightHanded ? "True" : "False";
        parameters["doubleShootButtons"] = Data.Player.Settings.ShootButton;
    }

    /// <summary>The loaded mission and the menu's choice of how it is played.</summary>
    public static bool GetMissionParams(Dictionary<string, object?> parameters)
    {
        if (!AnalyticsHelper.LoggingEnabled)
            return false;
        // Formatted with the invariant culture so the id reads the same on every device; it is
        // also the fallback for missionID_derived when there is no derived mission.
        var id = MissionManager.MissionId.ToString(CultureInfo.InvariantCulture);
        var played = EquipItem.PlayedMissionType;
        parameters["playedMissionType"] = played;
        // An index outside the list yields an empty string instead of an exception: with three
        // types, index 3 reports "".
        parameters["missionType"] = MissionManager.MissionTypes.ElementAtOrDefault(MissionManager.MissionTypeIndex) ?? string.Empty;
        parameters["missionDifficulty"] = EquipItem.MissionDifficulty.ToString().ToUpperInvariant();
        parameters["missionID"] = id;
        // A derived document without its own id reports the mission's.
        parameters["missionID_derived"] = MissionManager.DerivedMission?.GetInt("Mission_ID") is { } derived ? derived.ToString(CultureInfo.InvariantCulture) : id;
        parameters["missionName"] = MissionManager.MissionName ?? string.Empty;
        parameters["missionName_editor"] = MissionManager.FullMissionName ?? string.Empty;
        parameters["sceneName"] = MissionManager.SceneName ?? string.Empty;
        parameters["missionEloRating"] = 0;
        // Computed from the player's rating, so it matches userEloSpan in the player block.
        parameters["missionEloSpan"] = Data.GetEloSpanNumber(Data.Player.EloRating);
        parameters["isTutorial"] = Data.TutorialMode();
        // Only the three multiplayer kinds report the menu's multiplayer type; every other played
        // type reports "singlePlayer".
        parameters["multiplayerType"] = played is Enumerations.PlayedMissionType.MultiplayerSkull or Enumerations.PlayedMissionType.MultiplayerPvE
            or Enumerations.PlayedMissionType.MultiplayerPvP ? EquipItem.MultiplayerType : "singlePlayer";
        return true;
    }

    /// <summary>One key per attachment type on the loadout's two weapons; the first attachment of a type wins.</summary>
    public static bool GetWeaponAttachmentData(Dictionary<string, object?> parameters)
    {
        // Unlike the player and mission blocks, nothing is gated here, and the result is true even
        // when no attachment was added.
        var loadout = Loadout();
        AddAttachments(parameters, "userPrimaryWeapon_", FirebaseHelper.GetItem(loadout.PrimaryWeapon));
        AddAttachments(parameters, "userSecondaryWeapon_", FirebaseHelper.GetItem(loadout.SecondaryWeapon));
        return true;
    }

    static void AddAttachments(Dictionary<string, object?> parameters, string prefix, PlayerDataManager.Item item)
    {
        // An item the player does not own has no attachments; a full name without type and name parts is skipped.
        foreach (var fullName in item.CurrentAttachments ?? [])
        {
            // "A_Front Rail_B" splits into three parts and, for the primary weapon, gives
            // userPrimaryWeapon_FrontRail = "B". "A_B" has two parts and is skipped; anything
            // after a third underscore is dropped.
            var parts = fullName.Split('_');
            if (parts.Length < 3)
                continue;
            // The space is removed because the type becomes part of the key. Any text containing
            // "Front Rail" maps to the same key, and TryAdd then keeps the value already there.
            var type = parts[1].Contains("Front Rail", StringComparison.Ordinal) ? "FrontRail" : parts[1];
            parameters.TryAdd(prefix + type, parts[2]);
        }
    }

    /// <summary>
    /// Falls back to the default loadout when the list is missing or the index is out of range, for
    /// example index 2 with two loadouts, so callers need no check of their own.
    /// </summary>
    static PlayerDataManager.CurrentLoadout Loadout()
    {
        var player = Data.Player;
        return player.CurrentLoadout is { } slots && player.LoadoutIndex >= 0 && player.LoadoutIndex < slots.Count ? slots[player.LoadoutIndex] : default;
    }

    // An owned item the card tables do not know has no rarity to report; the event still goes out.
    static string Rarity(string? name)
    {
        // Only the failed lookup is caught. Uncaught, it would leave GetPlayerParams halfway, with
        // the dictionary partly filled.
        try
        {
            return Data.GetRarity(name).ToString().ToUpperInvariant();
        }
        catch (KeyNotFoundException)
        {
            // Gives "NONE", in the same upper-case form as a rarity that was found.
            return nameof(Enumerations.CardRarity.None).ToUpperInvariant();
        }
    }
}
