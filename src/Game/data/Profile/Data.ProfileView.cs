using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>Any player's profile as the profile popup shows it: asked from the backend, read into a record, turned into the view model.</summary>
public static partial class Data
{
    /// <summary>Asks for a player's profile ("LOAD_OTHER_PLAYER"); an empty id asks for the own one. The answer, errors included, goes to the callback.</summary>
    public static void GetProfile_UI(string? PlayerID, Action<BackendService.LogEventResponse>? callback) =>
        GameSparksManager.LoadOtherPlayer(string.IsNullOrEmpty(PlayerID) ? Player.PlayerID ?? string.Empty : PlayerID, callback);

    /// <summary>The profile record of a "LOAD_OTHER_PLAYER" answer; a reply without one, or one that does not bind, is a logged <see cref="InvalidDataException"/>.</summary>
    public static PlayerDataManager.PlayerData OtherPlayerRecord(BackendService.Data reply)
    {
        try
        {
            var record = Bind<PlayerDataManager.PlayerData>(ProfileDocument.RequiredObject(reply, "player_Data", "The other player reply"), "The other player's profile");
            record.Items ??= [];
            return record;
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("The other player's profile could not be read: " + e.Message);
            throw;
        }
    }

    /// <summary>
    /// The profile view of a record: rank, missions, collection, favourite weapon, health, armour, level, clan and the
    /// four equipped items. Leaves the armour calculator at the record's armour.
    /// </summary>
    public static UIProfileModel FillData(PlayerDataManager.PlayerData player)
    {
        var items = player.Items ?? [];
        List<Item> OfType(Enumerations.ItemType type) => items.FindAll(i => i.Type == type);
        var (primaries, secondaries, armours, masks, attachments) =
            (OfType(Enumerations.ItemType.Primary), OfType(Enumerations.ItemType.Secondary), OfType(Enumerations.ItemType.Armor), OfType(Enumerations.ItemType.Mask), OfType(Enumerations.ItemType.Attachment));
        var loadout = player.CurrentLoadout is { } loadouts && player.LoadoutIndex >= 0 && player.LoadoutIndex < loadouts.Count ? loadouts[player.LoadoutIndex] : (PlayerDataManager.CurrentLoadout?)null;
        var spans = MetaData.EloSpan?.EloSpan ?? [];
        var model = new UIProfileModel
        {
            ID = player.PlayerID,
            AccountName = player.DisplayName,
            TierRank = GetEloSpanNumber(player.EloRating),
            Wins = player.MissionsWon,
            MissionsPlayed = player.MissionsPlayed,
            WeaponsFound = primaries.Count + secondaries.Count,
            WeaponsFoundMax = (MetaData.Cards_Weapon_Primary?.Count ?? 0) + (MetaData.Cards_Weapon_Secondary?.Count ?? 0),
            MasksFound = masks.Count,
            MasksFoundMax = MetaData.Cards_Mask?.Count ?? 0,
            ArmorsFound = armours.Count,
            ArmorsFoundMax = MetaData.Cards_Armor?.Count ?? 0,
            AttachmentsUnlocked = attachments.Count,
            AttachmentsUnlockedMax = MetaData.Cards_Attachment_All?.Count ?? 0,
            HP = GetPlayerHP_UI(player),
            Level = player.Level,
            XP = player.XP,
            NextLvlXP = XpToNextLevel(player.Level),
            Reputation = player.Reputation,
            PlayerMVPCount = player.PlayerMVPCount ?? new PlayerMVPCount(),
            ClanDonations = 0,
            HardJobsCompleted = 0,
            ChallangeCompleted = player.ChallengesCompleted,
            Region = player.Region,
        };
        model.OffshoreNextRank = spans.Find(s => s.EloSpanNumber == Math.Min(model.TierRank + 1, spans.Count))?.EloSpanStart ?? 0;

        // A record that owns no weapon has no favourite.
        var weapons = primaries.Concat(secondaries).ToList();
        model.FavouriteWeapon = weapons.Count == 0 ? string.Empty : weapons.First(w => w.TimesUsed == weapons.Max(u => u.TimesUsed)).Name;

        // A record that does not own its loadout's armour shows no armour points.
        if (armours.FindIndex(a => a.Name == loadout?.Armor) is var worn and >= 0)
        {
            model.ArmorPoints = ArmorDisplayValues(armours[worn].Name, armours[worn].Level).Strength;
        }

        model.Clan = player.Clan is { } clan
            ? new UIClanElement
            {
                ID = clan.ID, Icon = clan.Badge, Name = clan.Name, Score = 0,
                // A member list without the player shows no role.
                Role = clan.Members?.Find(m => m.ID == player.PlayerID)?.Role ?? Enumerations.ClanRole.None,
            }
            : new UIClanElement { ID = string.Empty, Icon = string.Empty, Name = string.Empty, Score = 0, Role = Enumerations.ClanRole.None };

        Item Equipped(string? name, Enumerations.ItemType type) =>
            items.FindIndex(i => i.Name == name && i.Type == type) is var at and >= 0 ? items[at] : new Item().DefaultItem();
        model.Loadout =
        [
            Equipped(loadout?.PrimaryWeapon, Enumerations.ItemType.Primary),
            Equipped(loadout?.SecondaryWeapon, Enumerations.ItemType.Secondary),
            Equipped(loadout?.Armor, Enumerations.ItemType.Armor),
            Equipped(loadout?.Mask, Enumerations.ItemType.Mask),
        ];
        return model;
    }
}
