/*
 * Confirms and carries out the removal of the member whose profile is open. Opening the popup
 * takes the name and fills the question, OnYes sends the kick for EquipItem.PlayerID, and
 * KickFinished announces it in the clan chat and closes the popups.
 */
using Engine.UI;
using static Enumerations;

/// <summary>The kick confirmation ("KickMember"): names the member of the open profile and removes him on yes.</summary>
public class KickPanel : PopupBase
{
    public Text? Message;

    /// <summary>
    /// Read when the popup opens and kept for the chat notice, in case the reply brings no name.
    /// </summary>
    string _kickedName = string.Empty;

    public override void OnCustomEnable()
    {
        _kickedName = ClanMemberPermissions.ProfileMember()?.Name ?? string.Empty;
        if (!Message.Exists())
            return;
        Message.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
        Message.text = LocalizationController.GetSingleText("Clan_Kick_Panel").Replace("#NAME%", _kickedName, StringComparison.Ordinal);
    }

    public void OnYes() => GameSparksManager.ClanKick(EquipItem.PlayerID ?? string.Empty, Data.Player.Clan?.ID ?? string.Empty, KickFinished);

    public void OnNo() => ViewControl.Control?.ShowProfilePopup();

    public void KickFinished(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            LoadingDataLog.Log("Kick from Clan failed " + reply.Errors?.JSON);
            AnalyticsHelper.LogServerTimeOut("KickFromClan");
        }
        else if (Data.Player.Clan is { ID: { } clanId } clan)
        {
            var kicked = reply.CustomData is UpdataPlayerItemsParameters { methodName: { Length: > 0 } named } ? named : _kickedName;
            // The notice joins text, kicked member and kicker with asterisks, as in
            // "text*Ann*Bob".
            var notice = LocalizationController.GetSingleText("Clan_Kicked_Msg") + "*" + kicked + "*" + (clan.Me?.Name ?? string.Empty);
            GameSparksManager.ClanMessage(notice, MessageType.InfoKick, null, clanId, GameSparksManager.ClanMessageFinished);
            AnalyticsHelper.LogKickedPlayerFromOrginization(EquipItem.PlayerID ?? string.Empty, Data.Player.PlayerID ?? string.Empty, clan);
        }
        // Reached after a failure too, so the popups close either way.
        PopupController.Instance?.HideAll();
    }
}
