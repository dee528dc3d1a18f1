using Item = PlayerDataManager.Item;

/// <summary>
/// Saving loadout and item changes. They are sent at once and not awaited; when the server refuses one, the change
/// is taken back (if nothing changed the same things since) and the player is told, so the menus never show a
/// refused change as done.
/// </summary>
public static partial class Data
{
    public const string SaveRefusedTitle = "Popup_Save_Refused_Title";
    public const string SaveRefusedInfo = "Popup_Save_Refused_Info";

    static List<PlayerDataManager.CurrentLoadout> SnapshotLoadout() => [.. Player.CurrentLoadout!];

    /// <summary>Sends the whole loadout list as one "UPDATE_PLAYER"; a refusal puts back <paramref name="before"/>.</summary>
    static void SaveLoadout(string methodName, List<PlayerDataManager.CurrentLoadout> before)
    {
        var sent = SnapshotLoadout();
        var data = ToJsonData([new UpdateData(LoadoutKey, Player.CurrentLoadout)]);
        GameSparksManager.Update(data, new UpdataPlayerItemsParameters { methodName = methodName }, response =>
        {
            GameSparksManager.UpdateFinished(response);
            if (!response.HasErrors)
                return;
            if (Player.CurrentLoadout is { } now && now.SequenceEqual(sent))
                Player.CurrentLoadout = before;
            TellSaveRefused(methodName);
        });
    }

    /// <summary>
    /// Sends the changed and removed items as one "UPDATE_PLAYER_ITEMS" (nothing when both are empty). A refusal puts
    /// back each owned item of <paramref name="before"/> whose changed copy is still the one held.
    /// </summary>
    static void SaveItems(string methodName, List<Item> data, List<Item> removeData, List<Item> before)
    {
        var parameters = new UpdataPlayerItemsParameters { methodName = methodName, data = data, removeData = removeData };
        GameSparksManager.UpdatePlayerItemsNEW(parameters, response =>
        {
            if (!response.HasErrors)
                return;
            Debug.LogError($"The server refused the item save of {methodName}: {response.Errors?.JSON}");
            RestoreItems(data, before);
            TellSaveRefused(methodName);
        });
    }

    static void RestoreItems(List<Item> sent, List<Item> before)
    {
        var (changed, removed) = (new List<Item>(), new List<Item>());
        foreach (var copy in sent)
        {
            var held = Player.Items.FindIndex(i => i.Equals(copy));
            if (held < 0)
                continue;
            if (before.FindIndex(i => i.Name == copy.Name && i.Type == copy.Type) is var old and >= 0)
                Player.ReplaceItem(before[old], copy, changed, removed);
            else
                Player.RemoveItem(copy, true, changed, removed);
        }
    }

    static void TellSaveRefused(string methodName)
    {
        Debug.LogWarning($"{methodName} was refused by the server and taken back.");
        NativeUI.ShowAlertDialog(LocalizationController.GetSingleText(SaveRefusedTitle), LocalizationController.GetSingleText(SaveRefusedInfo));
    }
}
