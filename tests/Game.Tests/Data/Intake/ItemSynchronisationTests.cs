/*
 * Each test opens a LoadBed for the shipped configuration and a fresh player, then stocks the
 * profile with Give. Retire hands the named cards to ItemSynchronisation.ItemsSync and returns the
 * two lists it fills, the items to store and the items taken away. The last test leaves items
 * aside and checks how FindChallenges hands out a newcomer's first challenges.
 */
using Assets.DataModels;
using Item = PlayerDataManager.Item;
using static Enumerations;

namespace Game.Tests.Intake;

/// <summary>Retiring the items of switched-off cards, on the shipped catalogue.</summary>
public class ItemSynchronisationTests
{
    /// <summary>
    /// Only an attachment has its slot type looked up by name; other items carry None. The lists
    /// passed to AddNewItem are discarded, so the set-up does not show up in what Retire returns.
    /// </summary>
    static Item Give(ItemType type, string name, string skin = "", params string[] attachments)
    {
        var item = new Item(type, name, 1, 0, attachments, skin, type == ItemType.Attachment ? Data.GetAttachmentType(name) : AttachmentType.None, 0);
        Data.Player.AddNewItem(item, false, [], []);
        return item;
    }

    static (List<Item> Data, List<Item> Removed) Retire(params string[] cards)
    {
        // The lookups are built before the sync, and the names passed in must be keys of the card
        // table.
        CardTables.BuildLookups();
        var (data, removed) = (new List<Item>(), new List<Item>());
        ItemSynchronisation.ItemsSync([.. cards.Select(n => MetaData.Cards![n])], data, removed);
        return (data, removed);
    }

    [Fact]
    public void A_retired_weapon_leaves_every_loadout_slot_that_holds_it_for_the_start_weapon_and_leaves_the_profile()
    {
        using var bed = new LoadBed();
        Give(ItemType.Primary, "Falcon", "Falcon_Original");
        Give(ItemType.Primary, "Kestrel", "Kestrel_Original");
        // The retired weapon sits in the first and third slots and the start weapon in the second,
        // so replacing just the first match would not be enough.
        Data.Player.CurrentLoadout = [new("Kestrel", "Sidekick", "Street Vest", "Clown", "Robber"), new("Falcon", "Sidekick", "Street Vest", "Clown", "Robber"), new("Kestrel", "Sidekick", "Street Vest", "Clown", "Robber")];

        var (_, removed) = Retire("Kestrel");

        Assert.All(Data.Player.CurrentLoadout, l => Assert.Equal("Falcon", l.PrimaryWeapon));
        Assert.False(Data.HasItem("Kestrel"));
        Assert.Equal(["Kestrel"], removed.Select(i => i.Name));
    }

    [Fact]
    public void A_retired_attachment_on_a_weapon_gives_way_to_the_fitting_empty_part_granted_when_missing()
    {
        using var bed = new LoadBed();
        Give(ItemType.Primary, "Falcon", "Falcon_Original", "Falcon_Barrel_Original", "Multi_Sight_Red Dot");
        Give(ItemType.Attachment, "Falcon_Barrel_Original");
        Give(ItemType.Attachment, "Multi_Sight_Red Dot");

        var (data, removed) = Retire("Multi_Sight_Red Dot");

        // The replacement takes the position of the retired sight, and the barrel before it stays
        // as it was.
        Assert.Equal(["Falcon_Barrel_Original", "Multi_Sight_No attachment"], Data.Player.Items.Single(i => i.Name == "Falcon").CurrentAttachments);
        // The profile did not own the empty part, so it is granted at level 1 and listed among the
        // items to store.
        Assert.Contains(data, i => i.Name == "Multi_Sight_No attachment" && i.Level == 1);
        Assert.Equal(["Multi_Sight_Red Dot"], removed.Select(i => i.Name));
        Assert.Single(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER_ITEMS");
    }

    /// <summary>
    /// In the second row the retired skin is owned but not worn: the weapon keeps its original
    /// skin, and the retired one is still removed.
    /// </summary>
    [Theory]
    [InlineData("Falcon_Desert", "Falcon_Original")]
    [InlineData("Falcon_Original", "Falcon_Original")]
    public void A_retired_skin_worn_by_its_weapon_is_swapped_for_the_original_and_removed(string worn, string after)
    {
        using var bed = new LoadBed();
        Give(ItemType.Primary, "Falcon", worn);
        Give(ItemType.WeaponSkin, "Falcon_Original");
        Give(ItemType.WeaponSkin, "Falcon_Desert");

        var (_, removed) = Retire("Falcon_Desert");

        Assert.Equal(after, Data.Player.Items.Single(i => i.Name == "Falcon").CurrentSkin);
        Assert.Equal(["Falcon_Desert"], removed.Select(i => i.Name));
    }

    [Fact]
    public void First_challenges_follow_the_sequence_open_as_many_as_the_region_and_unlock_by_rank()
    {
        using var bed = new LoadBed();
        // A fixed client time makes the end date below computable.
        Data.ClientTime = new DateTime(2026, 3, 4, 12, 0, 0);
        Data.Player.Region = 1;
        Data.Player.ChallengeIndex = 0;
        var sequence = MetaData.ChallengeSequence!.Challenges!;

        ItemSynchronisation.FindChallenges();

        var challenges = Data.Player.Challenges;
        Assert.Equal(sequence.Take(3).Select(c => c.ID), challenges.Select(c => c.ID));
        // Region 1 opens one challenge; the other two are handed out locked, for ranks 2 and 3.
        Assert.Equal([ChallengeStatus.Active, ChallengeStatus.Locked, ChallengeStatus.Locked], challenges.Select(c => c.Status));
        Assert.Equal([1, 2, 3], challenges.Select(c => c.UnlocksAtRank));
        // Three entries were taken from index 0, so the index now points at the fourth.
        Assert.Equal(3, Data.Player.ChallengeIndex);
        var first = MetaData.Challenges!.First(c => c.ID == sequence[0].ID);
        Assert.Equal(Data.ClientTime.Value.AddHours(first.Duration), challenges[0].EndDate);
    }
}
