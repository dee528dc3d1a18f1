/// <summary>The local player's death body: a pooled ragdoll posed like the player and dressed in the loadout's mask and armour.</summary>
public partial class PlayerControl
{
    const string OriginalSkinSuffix = "_Original";

    public void InstantiateRagDoll(float damage, Vector3 direction)
    {
        if (MPHelper.IsMultiplayer())
        {
            SendToOthers("IsDead", damage, direction);
            Platform.Rooms.PhotonNetwork.SendAllOutgoingCommands();
        }
        var ragdoll = PlayerRagdollNew.Spawn();
        if (ragdoll is null)
        {
            Debug.LogError("The player ragdoll \"" + PlayerRagdollNew.TemplateName + "\" is not in the ragdoll pool; the body is hidden without one.");
            gameObject.SetActive(false);
            return;
        }
        var (mask, armour) = WornItems();
        ragdoll.InitalizeRagdoll(gameObject, string.Empty, damage, direction);
        ragdoll.SetMaskAndArmor(mask, CurrentSkin(mask), armour, CurrentSkin(armour));
    }

    /// <summary>The mask and armour of the loadout in use: the profile's chosen one when player data is loaded, else the first.</summary>
    static (string Mask, string Armour) WornItems()
    {
        var loadouts = Data.Player.CurrentLoadout;
        if (loadouts is not { Count: > 0 })
            return (string.Empty, string.Empty);
        var index = GetDataControl.PlayerDataReceived && Data.Player.LoadoutIndex >= 0 && Data.Player.LoadoutIndex < loadouts.Count ? Data.Player.LoadoutIndex : 0;
        return (loadouts[index].Mask ?? string.Empty, loadouts[index].Armor ?? string.Empty);
    }

    /// <summary>The profile's skin of an owned item, else the item's original skin.</summary>
    static string CurrentSkin(string itemName)
    {
        if (string.IsNullOrEmpty(itemName))
            return string.Empty;
        var owned = Data.Player.Items?.Find(item => item.Name == itemName);
        return owned is { CurrentSkin: { Length: > 0 } skin } ? skin : itemName + OriginalSkinSuffix;
    }
}
