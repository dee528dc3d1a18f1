using Engine.InputSystem.Scripting;

/// <summary>
/// A play script opens the role change of a clan mate as the member's profile would: "changeRole" runs the permission
/// check on the first other member of the player's clan and opens the popup when it allows; off closes the popups.
/// A shortcut past the clan preview and the profile, which reach the same popup by taps.
/// </summary>
public static class ClanScriptSwitches
{
    public static void Register() => ScriptSwitches.Register("changeRole", OpenForFirstMate, () => PopupController.Instance?.HideAll());

    static void OpenForFirstMate()
    {
        if (Data.Player.Clan is not { } clan || clan.Members?.FirstOrDefault(m => m.ID != Data.Player.PlayerID) is not { } mate)
            return;
        EquipItem.PlayerID = mate.ID;
        ClanMemberPermissions.OnChangeRole(new ClanMemberPermissions.Target(mate.Name ?? string.Empty, mate.ID, clan.ID, mate.Role));
    }
}
