/*
 * Puts the static catalogue, profile and challenge state into the shape that item view tests read.
 * ItemsFixture runs first and supplies the configuration tables and the recording backend. The
 * constructor then splits the cards by type, rebuilds the weapon attachment lists, applies the
 * runtime data and sets one loadout. Because this state is static and outlives a test, Dispose
 * clears it before letting the inner fixtures go.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Game.Tests.Items;
using Game.Tests.Requests;

namespace Game.Tests.ItemViews;

/// <summary>
/// The shipped meta and runtime data with the card tables and each weapon's attachment list as the catalogue builds
/// them at load, and a profile wearing <c>Street Vest</c> with the <c>Clown</c> mask.
/// </summary>
public sealed class ItemViewsFixture : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body, which reads the MetaData tables this fixture has
    /// loaded by then.
    /// </summary>
    readonly ItemsFixture items = new();
    readonly LogCapture log = new();

    public ItemViewsFixture()
    {
        var cards = MetaData.AllCards!.Cards!;
        // ToDictionary throws on a repeated name, so two cards of one type sharing a name would
        // fail the setup.
        MetaData.Cards_Weapon_Primary = cards.Where(c => c.Type == "Primary").ToDictionary(c => c.Name!);
        MetaData.Cards_Weapon_Secondary = cards.Where(c => c.Type == "Secondary").ToDictionary(c => c.Name!);
        MetaData.Cards_Mask = cards.Where(c => c.Type == "Mask").ToDictionary(c => c.Name!);
        MetaData.Cards_Upgradable = cards.Where(c => c.Type is "Primary" or "Secondary" or "Armor").ToDictionary(c => c.Name!);
        // Emptied before the fill below, so no entry from an earlier setup survives.
        foreach (var weapon in MetaData.Weapons!)
            weapon.Attachments = [];
        // An attachment with no fit list adds nothing, and a repeated weapon and attachment pair
        // overwrites its value instead of throwing.
        foreach (var attachment in MetaData.Attachments!)
        {
            foreach (var fit in attachment.A ?? [])
                MetaData.WeaponsDictionary![fit.B!].Attachments[attachment.Name!] = fit.C;
        }
        RuntimeDataStep.Apply(BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "runtime_data.json")))!);
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Street Vest", "Clown", "")];
        Data.Player.LoadoutIndex = 0;
        Data.Player.HP = 100;
        ChallengeControl.PlayerChallenges = null;
        ChallengeControl.Challenges = null;
        Data.WeaponBonusesUi = [];
    }

    public IReadOnlyList<string> Errors => log.Errors.ToList();

    public RecordingBackend Backend => items.Backend;

    /// <summary>Gives the player an item through the profile's item operations.</summary>
    public static PlayerDataManager.Item Give(Enumerations.ItemType type, string name, int level = 1, int cards = 0, params string[] attachments)
    {
        // Only an attachment has its slot looked up by name; other types take None.
        var slot = type == Enumerations.ItemType.Attachment ? Data.GetAttachmentType(name) : Enumerations.AttachmentType.None;
        var item = new PlayerDataManager.Item(type, name, level, cards, attachments, name + "_Original", slot, 0);
        Data.Player.AddNewItem(item, false, [], []);
        return item;
    }

    public void Dispose()
    {
        ChallengeControl.PlayerChallenges = null;
        ChallengeControl.Challenges = null;
        Data.WeaponBonusesUi = [];
        RuntimeData.Clan = null;
        RuntimeData.SeasonConfig = null;
        RuntimeData.LeaderboardConfig = null;
        RuntimeData.GameSettings = null;
        Data.Player = new PlayerDataManager.PlayerData();
        log.Dispose();
        items.Dispose();
    }
}
