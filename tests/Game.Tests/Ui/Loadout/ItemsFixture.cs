using Engine;
using Assets.DataModels;
using Game.Tests.Config;
using Game.Tests.Requests;
using Item = PlayerDataManager.Item;

namespace Game.Tests.Items;

/// <summary>
/// The shipped meta data stored through the meta-data step (which also gives the weapon calculator its weights), the
/// card tables as the player-data initialisation builds them, an empty profile, and a backend that records what is sent.
/// </summary>
public sealed class ItemsFixture : IDisposable
{
    readonly ConfigFolder folder = new();

    public ItemsFixture()
    {
        LoadConfiguration();
        BackendService.Backend = Backend;
    }

    public RecordingBackend Backend { get; } = new();

    public IReadOnlyList<string> Errors => folder.Errors;

    public static WeaponDataModel Weapon(string name) => MetaData.WeaponsDictionary![name];

    public static ArmorDataModel Armour(string name) => MetaData.ArmorsDictionary![name];

    /// <summary>Gives the player the weapon with these attachments mounted.</summary>
    public static void Own(string weapon, params string[] attachments) =>
        Data.Item_Upgradable[weapon] = new Item(Enumerations.ItemType.Primary, weapon, 1, 0, attachments, weapon + "_Original", Enumerations.AttachmentType.None, 0);

    /// <summary>Adds an owned item to the profile through its item operations, so every lookup holds it.</summary>
    public static Item Give(Enumerations.ItemType type, string name, int level = 1, params string[] attachments)
    {
        var item = new Item(type, name, level, 0, attachments, "", type == Enumerations.ItemType.Attachment ? Data.GetAttachmentType(name) : Enumerations.AttachmentType.None, 0);
        Data.Player.AddNewItem(item, false, [], []);
        return item;
    }

    /// <summary>The profile's owned item of that name.</summary>
    public static Item Held(string name) => Data.Player.Items.Single(i => i.Name == name);

    /// <summary>Makes the armour the one of the loadout in use.</summary>
    public static void Wear(string armour)
    {
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("", "", armour, "", "")];
        Data.Player.LoadoutIndex = 0;
    }

    /// <summary>
    /// Takes in the keyed configuration and the card tables from this fixture's content folder; again after a scene
    /// fixture's engine reset, which empties them, keeping the content folder that fixture chose.
    /// </summary>
    public void LoadConfiguration()
    {
        var content = Application.contentPath;
        Application.contentPath = folder.ContentPath;
        try
        {
            MetaDataStep.Apply(ConfigFolder.Reply(folder.KeyedMetaData()));
            CardTables.BuildLookups();
        }
        finally
        {
            Application.contentPath = content;
        }
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        folder.Dispose();
    }
}
