using Engine.UI;
using static Enumerations;

/// <summary>
/// The role change ("ChangeRole"): names the member of the open profile and offers the roles the player may give
/// (a co-leader up to co-leader, the leader up to leader).
/// </summary>
public class RolePanel : PopupBase
{
    static readonly string[] RoleKeys = ["Clan_Role_Member", "Clan_Role_Elder", "Clan_Role_Coleader", "Clan_Role_Leader"];

    public Text? Message;
    public Dropdown? Roles;
    public ClanRole newRole = ClanRole.Member;

    string _memberName = string.Empty;

    public override void OnCustomEnable()
    {
        _memberName = ClanMemberPermissions.ProfileMember()?.Name ?? string.Empty;
        WidgetFill.Set(Message, LocalizationController.GetSingleText("Clan_Change_Role").Replace("#NAME%", _memberName, StringComparison.Ordinal));
        if (!Roles.Exists())
            return;
        Roles.value = 0;
        Roles.ClearOptions();
        var arabic = LocalizationController.Language == LanguageCodes.SA;
        if (Roles.captionText.Exists())
            Roles.captionText.isRightToLeftText = arabic;
        if (Roles.itemText.Exists())
            Roles.itemText.isRightToLeftText = arabic;
        Roles.AddOptions([.. OfferedRoles(Data.Player.Clan?.Me?.Role ?? ClanRole.None).Select(LocalizationController.GetSingleText)]);
        Roles.RefreshShownValue();
    }

    /// <summary>The role keys a player of <paramref name="acting"/> may give, in dropdown order.</summary>
    public static IEnumerable<string> OfferedRoles(ClanRole acting) => acting switch
    {
        ClanRole.Coleader => RoleKeys.Take(3),
        ClanRole.Leader => RoleKeys,
        _ => [],
    };

    /// <summary>The role of dropdown entry <paramref name="index"/>; anything out of range gives a plain member.</summary>
    public static ClanRole RoleAt(int index) => index is >= 0 and <= 3 ? (ClanRole)(index + 1) : ClanRole.Member;

    public void OnYes()
    {
        newRole = RoleAt(Roles.Exists() ? Roles.value : 0);
        GameSparksManager.ClanChangeRole(EquipItem.PlayerID ?? string.Empty, Data.Player.Clan?.ID ?? string.Empty, newRole, KickFinished);
    }

    public void OnNo() => Hide();

    public void KickFinished(BackendService.LogEventResponse reply)
    {
        if (!reply.HasErrors && Data.Player.Clan?.ID is { } clanId)
        {
            var name = reply.CustomData is UpdataPlayerItemsParameters { methodName: { Length: > 0 } named } ? named : _memberName;
            var notice = LocalizationController.GetSingleText("Clan_Changed_Role_Msg") + "*" + name + "*" + newRole;
            GameSparksManager.ClanMessage(notice, MessageType.InfoChangeRole, null, clanId, GameSparksManager.ClanMessageFinished);
        }
        Hide();
    }
}
