/*
 * Carries out the leaving of a clan as a chain of server requests, where each reply handler either
 * ends the chain or sends the next request. ExecuteClanLeaving picks the first request from the
 * player's role and the member list; a role change is followed by ClanLeave, and a kick of the
 * applicants by ClanDelete. Data.Player.Clan must stay set until the last reply, because the
 * handlers in between read the clan id from it. Only LeaveClanFinished and ClanDeleteFinished
 * clear it and go back to the clan screen.
 */
using static Enumerations;

/// <summary>
/// Leaving the player's own clan: a member just leaves; a leader hands the clan to the first co-leader (else elder,
/// else member) of the profile's list and then leaves, or, with nobody to hand it to, removes the applicants and
/// deletes the clan.
/// </summary>
public partial class ClanPreviewPanel
{
    /// <summary>
    /// Sends nothing itself: ExecuteClanLeaving is handed to the popup as a callback.
    /// </summary>
    public void LeaveClan() => ViewControl.Control?.ShowLeaveClanPopup(ExecuteClanLeaving, ViewControl.Control.ShowClanPreviewPopUpInOrder);

    public void ExecuteClanLeaving()
    {
        SetLeaveInteractable(false);
        if (Data.Player.Clan is not { } clan)
            return;
        var clanId = clan.ID ?? string.Empty;
        var members = clan.Members ?? [];
        // The count includes applicants. A leader alone has a count of 1 and deletes at once; a
        // leader with one applicant has a count of 2 but no successor, so the applicant is kicked
        // first and the clan deleted after that.
        if (clan.Me?.Role != ClanRole.Leader)
            GameSparksManager.ClanLeave(clanId, LeaveClanFinished);
        else if (members.Count == 1)
            GameSparksManager.ClanDelete(clanId, ClanDeleteFinished);
        else if (Successor(members) is { } heir)
            GameSparksManager.ClanChangeRole(heir.ID, clanId, ClanRole.Leader, ChangeRoleFinished);
        else
            GameSparksManager.ClanKickSeveral([.. members.Where(m => m.Role == ClanRole.Pending)], clanId, KickSeveralFinished);
    }

    /// <summary>Who takes over from a leaving leader: the first co-leader in the list, else the first elder, else the first member.</summary>
    public static Custom_GS_Data.Member? Successor(IReadOnlyList<Custom_GS_Data.Member> members)
    {
        // The player is taken out first, so the result is null when only applicants remain.
        var others = members.Where(m => m.ID != Data.Player.PlayerID).ToList();
        return others.FirstOrDefault(m => m.Role == ClanRole.Coleader)
            ?? others.FirstOrDefault(m => m.Role == ClanRole.Elder)
            ?? others.FirstOrDefault(m => m.Role == ClanRole.Member);
    }

    void SetLeaveInteractable(bool interactable)
    {
        if (_leaveButtonScript.Exists())
            _leaveButtonScript.interactable = interactable;
    }

    public void ChangeRoleFinished(BackendService.LogEventResponse response)
    {
        // Unlocked before the error check, so that a failed request can be tried again.
        SetLeaveInteractable(true);
        if (response.HasErrors)
        {
            Debug.LogError("Failed to change clan role and response is : " + response.Errors?.JSON);
            return;
        }
        Debug.Log("Clan Role Changed response is : " + response.JSONString);
        GameSparksManager.ClanLeave(Data.Player.Clan?.ID ?? string.Empty, LeaveClanFinished);
    }

    public void KickSeveralFinished(BackendService.LogEventResponse response)
    {
        SetLeaveInteractable(true);
        if (response.HasErrors)
        {
            Debug.LogError("Clan kick several failed " + response.Errors?.JSON);
            AnalyticsHelper.LogServerTimeOut("ClanKickSeveral");
            return;
        }
        Debug.Log("Clan kick several success " + response.JSONString);
        GameSparksManager.ClanDelete(Data.Player.Clan?.ID ?? string.Empty, ClanDeleteFinished);
    }

    public void LeaveClanFinished(BackendService.LogEventResponse response)
    {
        SetLeaveInteractable(true);
        if (response.HasErrors)
        {
            Debug.LogError("Failed to leave clan and response is : " + response.Errors?.JSON);
            return;
        }
        // Cleared before ShowClanScreen, since the refreshed clan screen chooses its view from
        // this field.
        Data.Player.Clan = null;
        Debug.Log("Leave Success and response is : " + response.JSONString);
        // Kept in the shared restrictions, where the preview popup reads it to show the countdown
        // and to refuse joining. A reply with no timer leaves the old value.
        if (response.ScriptData?.GetString("JoinClanTimer") is { Length: > 0 } timer)
            ClanJoinReplies.Restrictions.JoinClanTimer = timer.ToDateTime();
        ShowClanScreen();
        AnalyticsHelper.LogLeftOrginization((response.CustomData as UpdataPlayerItemsParameters)?.GUID ?? string.Empty);
    }

    public void ClanDeleteFinished(BackendService.LogEventResponse response)
    {
        SetLeaveInteractable(true);
        if (response.HasErrors)
        {
            Debug.LogError("Failed to delete clan and response is : " + response.Errors?.JSON);
            return;
        }
        Debug.Log("Clan successfully deleted and response is : " + response.JSONString);
        Data.Player.Clan = null;
        // The player's clan is already null here, so the id is taken from the reply.
        AnalyticsHelper.LogOrginizationDeleted(ClanJoinReplies.ClanIdOf(response));
        ShowClanScreen();
    }

    public static void ShowClanScreen()
    {
        ViewControl.HidePopUp();
        UI_PanelControlWithFade.Refresh(ClanPanel.PanelName);
    }
}
