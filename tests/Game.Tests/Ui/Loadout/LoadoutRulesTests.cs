/*
 * Checks the rules of the static Data class for equipping items, counting their use, giving them
 * their level in a match and marking unowned ones for preview. Each test starts from
 * ItemsFixture's configuration, its recording backend and two loadouts of which the first is in
 * use. A test calls one rule, then reads the profile and the requests the backend recorded.
 * Setting a reply for a key makes the next save fail, which is how the take-back tests work.
 * Static settings changed by a test are put back in a finally block.
 */
using Assets.DataModels;
using Engine;
using Item = PlayerDataManager.Item;
using Loadout = PlayerDataManager.CurrentLoadout;
using Type = Enumerations.ItemType;

namespace Game.Tests.Items;

public sealed class LoadoutRulesTests : IDisposable
{
    readonly ItemsFixture items = new();

    public LoadoutRulesTests()
    {
        // The second loadout differs from the first in everything but the character, so a write
        // that lands in the wrong entry shows up.
        Data.Player.CurrentLoadout = [new("Falcon", "Sidekick", "Street Vest", "Clown", "Robber"), new("Titan", "Magnum", "Bomb Suit", "Skull", "Robber")];
        Data.Player.LoadoutIndex = 0;
    }

    public void Dispose() => items.Dispose();

    /// <summary>
    /// Counts recorded requests under one key, so a test can tell a single save from none or from a
    /// duplicate.
    /// </summary>
    int Sent(string key) => items.Backend.Sent.Count(s => s.Key == key);

    /// <summary>
    /// Each row holds a name, the item's type and name, the first loadout afterwards and the number
    /// of saves. The name's prefix also selects the method under test, so renaming a row can change
    /// what it exercises. The loadout is written as primary, secondary, armour, mask and character.
    /// Re-equipping the worn armour sends nothing, whereas choosing the current primary again still
    /// sends one save.
    /// </summary>
    public static TheoryData<string, Type, string, string, int> Equips => new()
    {
        { "another armour", Type.Armor, "Kevlar Vest", "Falcon Sidekick Kevlar Vest Clown Robber", 1 },
        { "the armour already worn", Type.Armor, "Street Vest", "Falcon Sidekick Street Vest Clown Robber", 0 },
        { "another mask", Type.Mask, "Skull", "Falcon Sidekick Street Vest Skull Robber", 1 },
        { "a body skin", Type.BodySkin, "Driver", "Falcon Sidekick Street Vest Clown Driver", 1 },
        { "a weapon through the item rule", Type.Primary, "Kestrel", "Falcon Sidekick Street Vest Clown Robber", 0 },
        { "a weapon skin", Type.WeaponSkin, "Falcon_Gold", "Falcon Sidekick Street Vest Clown Robber", 0 },
        { "an armour skin", Type.ArmorSkin, "Street Vest_Original", "Falcon Sidekick Street Vest Clown Robber", 0 },
        { "an attachment", Type.Attachment, "Multi_Sight_Holo", "Falcon Sidekick Street Vest Clown Robber", 0 },
        { "primary: the primary again", Type.Primary, "Falcon", "Falcon Sidekick Street Vest Clown Robber", 1 },
        { "primary: another weapon", Type.Primary, "Kestrel", "Kestrel Sidekick Street Vest Clown Robber", 1 },
        { "primary: the secondary swaps", Type.Primary, "Sidekick", "Sidekick Falcon Street Vest Clown Robber", 1 },
        { "secondary: the primary swaps", Type.Secondary, "Falcon", "Sidekick Falcon Street Vest Clown Robber", 1 },
        { "secondary: another weapon", Type.Secondary, "Magnum", "Falcon Magnum Street Vest Clown Robber", 1 },
    };

    [Theory]
    [MemberData(nameof(Equips))]
    public void Equipping_changes_only_the_loadout_in_use_and_sends_it_once_when_it_should(string name, Type type, string item, string expected, int sent)
    {
        var equipped = new Item(type, item, 1, 0, null, "", Enumerations.AttachmentType.None, 0);
        // Rows starting with "primary" or "secondary" go to the weapon methods and the rest to
        // LoadoutItem. Thus Kestrel replaces Falcon in a "primary" row but changes nothing in the
        // row named "a weapon through the item rule".
        if (name.StartsWith("primary", StringComparison.Ordinal))
            Data.LoadoutPrimaryWeapon(equipped);
        else if (name.StartsWith("secondary", StringComparison.Ordinal))
            Data.LoadoutSecondaryWeapon(equipped);
        else
            Data.LoadoutItem(equipped);

        var now = Data.Player.CurrentLoadout!;
        Assert.Equal(expected, string.Join(" ", now[0].PrimaryWeapon, now[0].SecondaryWeapon, now[0].Armor, now[0].Mask, now[0].Character));
        // The entry not in use is compared with a newly built one, so this relies on loadouts
        // being equal by value.
        Assert.Equal(new Loadout("Titan", "Magnum", "Bomb Suit", "Skull", "Robber"), now[1]);
        Assert.Equal(sent, Sent("UPDATE_PLAYER"));
        // Rows that expect no save have no last request to look into.
        if (sent > 0)
        {
            Assert.Contains("\"CurrentLoadout\"", items.Backend.Last.Payload);
            Assert.Contains("Data -> Loadout", items.Backend.Last.Payload);
        }
    }

    [Fact]
    public void A_refused_loadout_save_is_taken_back_and_the_player_is_told()
    {
        using var log = new LogCapture();
        // Set before the equip, since the reply decides whether the change is kept.
        items.Backend.Replies["UPDATE_PLAYER"] = Refusal();

        Data.LoadoutPrimaryWeapon(new Item(Type.Primary, "Kestrel", 1, 0, null, "", Enumerations.AttachmentType.None, 0));

        // Kestrel must be gone again: a refused save leaves the profile as it was before the call.
        Assert.Equal("Falcon", Data.Player.CurrentLoadout![0].PrimaryWeapon);
        Assert.Contains(log.Entries, e => e.Message.Contains("LoadoutPrimaryWeapon", StringComparison.Ordinal) && e.Message.Contains("taken back", StringComparison.Ordinal));
    }

    [Fact]
    public void Usage_counts_the_owned_equipped_items_in_one_item_save_and_a_refusal_takes_the_counts_back()
    {
        // Titan is owned but sits only in the second loadout, so it shows that owning an item is
        // not enough for it to be counted.
        foreach (var (type, name) in new[] { (Type.Primary, "Falcon"), (Type.Secondary, "Sidekick"), (Type.Armor, "Street Vest"), (Type.Primary, "Titan") })
            ItemsFixture.Give(type, name);

        Data.IncrementItemsUsage();
        Assert.Equal([1, 1, 1, 0], new[] { "Falcon", "Sidekick", "Street Vest", "Titan" }.Select(n => ItemsFixture.Held(n).TimesUsed));
        // Three items were counted, yet they travel in one request.
        Assert.Equal(1, Sent("UPDATE_PLAYER_ITEMS"));

        using var log = new LogCapture();
        // The first call succeeded and left the counts at 1. This second one is refused, so they
        // must read 1 again and not 2.
        items.Backend.Replies["UPDATE_PLAYER_ITEMS"] = Refusal();
        Data.IncrementItemsUsage();

        Assert.Equal([1, 1, 1], new[] { "Falcon", "Sidekick", "Street Vest" }.Select(n => ItemsFixture.Held(n).TimesUsed));
        // The armour lookup is read as well as the item list, because both must show the restored
        // count.
        Assert.Equal(1, Data.Item_Armor["Street Vest"].TimesUsed);
        Assert.Contains(log.Entries, e => e.Type == LogType.Error && e.Message.Contains("refused the item save", StringComparison.Ordinal));
    }

    // Owned levels: Marksman (Legendary) 4, Falcon (Common) 12, Kevlar Vest (Rare) 9.
    [Theory]
    [InlineData(true, Enumerations.MultiplayerType.PvP, false, 1, 7, 5)]
    [InlineData(true, Enumerations.MultiplayerType.PvP, true, 4, 12, 9)]
    [InlineData(true, Enumerations.MultiplayerType.MatchMaking, false, 4, 12, 9)]
    [InlineData(false, Enumerations.MultiplayerType.PvP, false, 4, 12, 9)]
    public void In_a_PvP_match_without_random_weapons_items_take_the_level_of_their_rarity(
        bool match, Enumerations.MultiplayerType type, bool randomWeapons, int marksman, int falcon, int kevlar)
    {
        // Both settings are static and would leak into later tests, so their values are kept for
        // the finally block.
        var (chosen, random) = (EquipItem.MultiplayerType, MetaData.Config!.Multiplayer!.PVP!.TeamDeathmatch!.RandomWeapons);
        try
        {
            // Without a current match the PvP type alone must not change levels, which the row
            // with match set to false checks.
            if (match)
                MultiplayerManager.Instance.CurrentMatch = new MPMatch();
            EquipItem.MultiplayerType = type;
            MetaData.Config.Multiplayer.PVP.TeamDeathmatch.RandomWeapons = randomWeapons;
            // Owned levels are set well apart from the rarity levels. In a PvP match without
            // random weapons Marksman goes from 4 to 1, Falcon from 12 to 7 and Kevlar Vest from 9
            // to 5; in the other rows the owned levels stand.
            ItemsFixture.Give(Type.Primary, "Marksman", 4);
            ItemsFixture.Give(Type.Primary, "Falcon", 12);
            ItemsFixture.Give(Type.Armor, "Kevlar Vest", 9);
            var weapon = new GameObject("Weapon").AddComponent<WeaponInterface>();
            var armour = new GameObject("Armour").AddComponent<ArmorParameters>();

            Data.SetWeaponAndAttacmentParameters(weapon.gameObject, "Marksman");
            // Read now because the next call reuses the same weapon object and overwrites its
            // level with Falcon's.
            var marksmanLevel = weapon.CurrentLevel;
            Data.SetWeaponAndAttacmentParameters(weapon.gameObject, "Falcon");
            Data.SetArmorParameters(armour.gameObject, "Kevlar Vest");

            Assert.Equal((marksman, falcon, kevlar), (marksmanLevel, weapon.CurrentLevel, armour.CurrentLevel));
            // The calculator's strength is static and holds the result of its latest run, so it is
            // compared straight after the armour was set.
            Assert.Equal(ArmorCalculator.CurrentStrength, armour.Strength);
        }
        finally
        {
            (EquipItem.MultiplayerType, MetaData.Config.Multiplayer.PVP.TeamDeathmatch.RandomWeapons) = (chosen, random);
        }
    }

    [Fact]
    public void Predicates_outside_a_match_on_the_master_and_in_offline_mode()
    {
        // With no match the game is not multiplayer, yet this side counts as the server, so code
        // guarded by IsServer still runs in single play.
        Assert.Equal((false, true), (MPHelper.IsMultiplayer(), MPHelper.IsServer()));
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        Assert.Equal((true, false), (MPHelper.IsMultiplayer(), MPHelper.IsServer()));
        // The match stays set here, so offline mode alone turns both answers back to those of
        // single play.
        Platform.Rooms.PhotonNetwork.OfflineMode = true;
        try
        {
            Assert.Equal((false, true), (MPHelper.IsMultiplayer(), MPHelper.IsServer()));
        }
        finally
        {
            Platform.Rooms.PhotonNetwork.OfflineMode = false;
        }
    }

    [Fact]
    public void An_unowned_weapon_stops_before_the_weapon_object_changes()
    {
        var weapon = new GameObject("Weapon").AddComponent<WeaponInterface>();
        // Titan is known to the configuration but was not given to the player, so the lookup of
        // the owned item throws.
        Assert.Throws<KeyNotFoundException>(() => Data.SetWeaponAndAttacmentParameters(weapon.gameObject, "Titan"));
        // Level 1 and zero damage are the values of an untouched component, which shows the lookup
        // fails before anything is written.
        Assert.Equal((1, 0f), (weapon.CurrentLevel, weapon.DamageProperties.BulletDamage));
    }

    [Fact]
    public void Preview_marks_go_to_every_unowned_weapon_armour_mask_and_skin_and_removing_a_missing_mark_changes_nothing()
    {
        // One owned weapon is enough to separate the cases: Falcon itself gets no mark, while its
        // unowned skin Falcon_Gold does.
        ItemsFixture.Give(Type.Primary, "Falcon");
        Data.InitializePreviewItems();

        var preview = Data.Player.Preview;
        Assert.DoesNotContain("Falcon", preview.Keys);
        Assert.Contains("Kestrel", preview.Keys);
        Assert.Contains("Falcon_Gold", preview.Keys);
        // Attachments are left out of the marking, and their names are recognised here by the
        // Multi_ prefix.
        Assert.DoesNotContain(preview.Keys, k => k.StartsWith("Multi_", StringComparison.Ordinal));
        var count = preview.Count;

        // Only this first call finds a mark. The two after it meet a missing name, so the count
        // drops by exactly one and no error is logged.
        Data.RemovePreview("Kestrel");
        Data.RemovePreview("Kestrel", true);
        Data.MakeNewCardAsRegular(Type.Primary, "Kestrel");
        Assert.Equal(count - 1, Data.Player.Preview.Count);
        Assert.Empty(items.Errors);
    }

    /// <summary>
    /// A reply whose data carries an error entry, which the save rules take as a refusal.
    /// </summary>
    static BackendService.LogEventResponse Refusal() =>
        new(null, true, BackendService.GSObject.FromJson("""{"error":"refused"}"""));
}
