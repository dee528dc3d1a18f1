using Assets.DataModels;
using Game.Tests.Config;
using Item = PlayerDataManager.Item;

namespace Game.Tests.Items;

/// <summary>
/// The shipped meta data stored through the meta-data step (which also gives the weapon calculator its weights), the
/// weapon and armour card tables as the player-data initialisation builds them, and an empty profile.
/// </summary>
public sealed class ItemsFixture : IDisposable
{
    readonly ConfigFolder folder = new();

    public ItemsFixture()
    {
        MetaDataStep.Apply(ConfigFolder.Reply(folder.KeyedMetaData()));
        var cards = MetaData.AllCards!.Cards!;
        MetaData.Cards_Weapon = cards.Where(c => c.Type is "Primary" or "Secondary").ToDictionary(c => c.Name!);
        MetaData.Cards_Armor = cards.Where(c => c.Type == "Armor").ToDictionary(c => c.Name!);
        ResetProfile();
    }

    public IReadOnlyList<string> Errors => folder.Errors;

    public static WeaponDataModel Weapon(string name) => MetaData.WeaponsDictionary![name];

    public static ArmorDataModel Armour(string name) => MetaData.ArmorsDictionary![name];

    /// <summary>Gives the player the weapon with these attachments mounted.</summary>
    public static void Own(string weapon, params string[] attachments) =>
        Data.Item_Upgradable[weapon] = new Item(Enumerations.ItemType.Primary, weapon, 1, 0, attachments, weapon + "_Original", Enumerations.AttachmentType.None, 0);

    /// <summary>Makes the armour the one of the loadout in use.</summary>
    public static void Wear(string armour)
    {
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", armour, "", "")];
        Data.Player.LoadoutIndex = 0;
    }

    public void Dispose()
    {
        ResetProfile();
        folder.Dispose();
    }

    static void ResetProfile()
    {
        Data.Player = new();
        Data.ResetForProfileLoad();
    }
}
