using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>The developer cheats of the menu's developer buttons: every card not owned yet, every item at its maximum level.</summary>
public static partial class Data
{
    const string UnlockAllReason = "Data -> UnlockAllAvailableCards()";
    const string MaxLevelReason = "Data -> MaxLevelOnAllWeapons()";

    /// <summary>Gives one card of every catalogue card the player does not own, with its default parts; sends the change once.</summary>
    public static void UnlockAllAvailableCards()
    {
        if (!CheatsAllowed(UnlockAllReason))
            return;
        List<Item> changed = [];
        List<Item> removed = [];
        foreach (var card in MetaData.AllCards?.Cards ?? [])
        {
            if (card.Name is not { } name || HasItem(name))
                continue;
            var type = CardTypeEnum(card);
            var item = type switch
            {
                Enumerations.ItemType.Attachment => new Item(type, name, 1, 1, null, string.Empty, GetAttachmentType(name), 0),
                Enumerations.ItemType.Primary or Enumerations.ItemType.Secondary =>
                    new Item(type, name, 1, 1, FindDefaultAttachments(name), name + OriginalSkinSuffix, Enumerations.AttachmentType.None, 0),
                Enumerations.ItemType.MaskSkin => new Item(type, name, 1, 1, null, string.Empty, Enumerations.AttachmentType.None, 0),
                _ => new Item(type, name, 1, 1, null, name + OriginalSkinSuffix, Enumerations.AttachmentType.None, 0),
            };
            Player.AddNewItem(item, false, changed, removed);
            Player.DefaultAttahments(item, changed, removed);
            Player.DefaultWeaponSkin(string.Empty, item, changed, removed);
            Player.Preview = [];
        }
        SaveCheat(UnlockAllReason, changed, removed);
    }

    /// <summary>
    /// Raises every upgradable item below its rarity's maximum to that level. An item already at or above the maximum
    /// (or whose card the rule does not know, which gives 0) keeps its level: a cheat for raising never takes levels away.
    /// </summary>
    public static void MaxLevelOnAllWeapons()
    {
        if (!CheatsAllowed(MaxLevelReason))
            return;
        List<Item> changed = [];
        List<Item> removed = [];
        foreach (var item in Item_Upgradable.Values.ToList())
        {
            var target = MaxLevel(item.Name);
            if (target > item.Level)
                Player.ReplaceItem(new Item(item) { Level = target }, item, changed, removed);
        }
        SaveCheat(MaxLevelReason, changed, removed);
    }

    // A release build's player must never reach them, whatever screen calls them.
    static bool CheatsAllowed(string cheat)
    {
        if (IsDevelopmentBuild())
            return true;
        Debug.LogWarning(cheat + " is a developer cheat and does nothing outside development builds.");
        return false;
    }

    static void SaveCheat(string reason, List<Item> changed, List<Item> removed)
    {
        if (changed.Count == 0 && removed.Count == 0)
            return;
        Player.SaveNewItems();
        Player.SavePreviewItems();
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = reason, data = changed, removeData = removed }, null);
    }
}
