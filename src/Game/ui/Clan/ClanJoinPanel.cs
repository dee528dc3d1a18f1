using Engine.UI;
using static Enumerations;

/// <summary>The join request popup ("ClanJoin") of an invite-only clan: the request goes with a line to its chat.</summary>
public class ClanJoinPanel : PopupBase
{
    public Text? ClanName;
    public InputField? Message;
    public Text? Placeholder;
    public Button? SendButton;

    public override void OnCustomEnable()
    {
        WidgetFill.Set(ClanName, EquipItem.ClanToJoinName ?? string.Empty);
        if (SendButton.Exists())
            SendButton.interactable = true;
    }

    public void SendClick()
    {
        GameSparksManager.ClanJoin(EquipItem.FoundClanTeamID ?? string.Empty, false, JoinResponse);
        if (SendButton.Exists())
            SendButton.interactable = false;
    }

    public void JoinResponse(BackendService.LogEventResponse response)
    {
        PopupController.Instance?.HideAll();
        if (response.HasErrors)
        {
            ClanJoinReplies.ShowRefusal(response.Errors);
            return;
        }
        var clanId = EquipItem.FoundClanTeamID ?? string.Empty;
        AnalyticsHelper.LogRequestToJoinOrginization(clanId);
        ClanJoinReplies.KeepNewMemberTimer(response);
        var typed = Message.Exists() ? Message.text : string.Empty;
        var line = typed.Length > 0 ? Data.CheckText(typed) : Placeholder.Exists() ? Placeholder.text : string.Empty;
        GameSparksManager.ClanMessage(line, MessageType.JoinRequest, null, clanId, GameSparksManager.ClanMessageFinished);
    }
}
