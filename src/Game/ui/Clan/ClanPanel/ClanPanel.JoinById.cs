using System.Text.RegularExpressions;

/// <summary>
/// Joining a clan whose id arrives from elsewhere: a clan id typed or pasted into the search box joins that clan
/// instead of searching names, as the id is what a clan-mate passes on.
/// </summary>
public partial class ClanPanel
{
    // The shape of the server's clan ids: 32 lowercase hex digits, which no clan name of 15 characters can take; the
    // search box takes 32 characters for it.
    static readonly Regex ClanIdShape = new("^[0-9a-f]{32}$", RegexOptions.CultureInvariant);

    public static bool IsClanId(string text) => ClanIdShape.IsMatch(text);

    public void ClanIdRecieved(bool finished, string clanId)
    {
        if (finished)
            GameSparksManager.ClanJoin(clanId, false, JoinResponse);
    }

    public void JoinResponse(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            Debug.Log("Failed to join clan and response is : " + response.Errors?.GetString("error"));
            ClanJoinReplies.ShowRefusal(response.Errors);
            return;
        }
        ClanJoinReplies.KeepNewMemberTimer(response);
        Debug.Log("JoinClan - Success and response is : " + response.JSONString);
        AnalyticsHelper.LogRequestToJoinOrginization(ClanJoinReplies.ClanIdOf(response));
        ViewControl.HidePopUp();
    }
}
