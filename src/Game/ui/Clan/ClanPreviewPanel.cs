/*
 * Loads one clan from the server and shows its details, its sorted member rows and the button that
 * fits the player's relation to it. Opening the popup requests the clan named by
 * EquipItem.FoundClanTeamID, which has to be set beforehand; CloudCodeFinished then fills the
 * texts, chooses the buttons, sorts the members and lays out the rows. JoinClick works on the
 * loaded Team and either explains a refusal or sends the join request. The join lock lives in
 * ClanJoinReplies.Restrictions, is shared with the leaving code and is cleared by the countdown
 * here. Closing the popup destroys the rows and stops that countdown.
 */
using System.Collections;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The clan preview popup ("ClanPreview"): one clan in full from "GET_CLAN", its members from the leader down to the
/// applicants, and the buttons to join it or, for the player's own clan, to leave it.
/// </summary>
public partial class ClanPreviewPanel : PopupBase
{
    public const float RowStep = 61f, RowsTop = -6f, SpaceBelowRows = 100f;
    /// <summary>
    /// A role's place in this array is its sort rank. SortMembers drops members whose role is not
    /// listed, so a new role has to be added here to be shown.
    /// </summary>
    static readonly ClanRole[] RoleOrder = [ClanRole.Leader, ClanRole.Coleader, ClanRole.Elder, ClanRole.Member, ClanRole.Pending];

    public ImageLoader? ClanBadge;
    public Text? ClanName;
    public Text? ClanDescription;
    public Text? ClanScore;
    public Text? ClanDonations;
    public Text? ClanType;
    public Text? ClanRequirement;
    public Text? ClanLocation;
    public Text? JoinTimer;
    public GameObject? ButtonPlayer;
    public RectTransform? Scroll;
    public GameObject? JoinButton;
    public GameObject? LeaveButton;
    public SwitchElementWithLoader? ContentSwitcher;
    public GameObject? ChangeShownStatsButton;
    public Text? ChangeShownStatsText;

    /// <summary>
    /// Null until a clan has been read; JoinClick does nothing in that state.
    /// </summary>
    public Custom_GS_Data.ClanParameters? Team;
    Button? _leaveButtonScript;
    List<FoundPlayer> _fpScripts = [];
    bool _showWeekOffshore;
    /// <summary>
    /// Held so that closing the popup can stop the countdown; null when none is running.
    /// </summary>
    Routine? _joinTimerCoroutine;

    public IReadOnlyList<FoundPlayer> Rows => _fpScripts;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    public override void Init()
    {
        // Looked up once here; the leaving code locks and unlocks the button through this field.
        _leaveButtonScript = LeaveButton?.GetComponent<Button>();
        WidgetFill.Show(JoinButton, false);
        WidgetFill.Show(LeaveButton, false);
        WidgetFill.Show(JoinTimer?.gameObject, false);
        SetDirection(ChangeShownStatsText);
        WidgetFill.Set(ChangeShownStatsText, LocalizationController.GetSingleText("Clan_Show_Week_Offshore"));
        _showWeekOffshore = false;
    }

    public override void OnCustomEnable()
    {
        _fpScripts = [];
        // Both buttons stay hidden until the reply shows whether the player belongs to this clan.
        WidgetFill.Show(JoinButton, false);
        WidgetFill.Show(LeaveButton, false);
        WidgetFill.Show(JoinTimer?.gameObject, false);
        ContentSwitcher?.ShowLoader();
        GameSparksManager.ClanGetData(EquipItem.FoundClanTeamID ?? string.Empty, CloudCodeFinished);
    }

    public override void OnCustomDisable()
    {
        foreach (var row in _fpScripts.Where(r => r.Exists()))
            Destroy(row.gameObject);
        _fpScripts = [];
        // Without this the countdown would go on after the popup has closed.
        if (_joinTimerCoroutine is not null)
            StopRoutine(_joinTimerCoroutine);
        _joinTimerCoroutine = null;
    }

    public void CloudCodeFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            Debug.LogError("Get Clan data failed and response is : " + response.Errors?.JSON);
            ContentSwitcher?.ShowError();
            return;
        }
        Team = ClanPanel.ReadClan(response);
        // A reply without errors can still hold no readable clan, which is shown as an error too.
        if (Team is null)
        {
            ContentSwitcher?.ShowError();
            return;
        }
        Debug.Log("Get Clan data succesfull and response is : " + response.JSONString);
        ContentSwitcher?.ShowElements();
        FillTexts(Team);
        ButtonsControl(Team);
        // Sorting comes before the layout because a row's place and number both come from its
        // index. It also turns a missing member list into an empty one, which LayOutRows relies
        // on.
        Team.Members = SortMembers();
        LayOutRows(Team.Members);
    }

    void FillTexts(Custom_GS_Data.ClanParameters team)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        WidgetFill.Set(ClanName, Data.CheckText(team.Name ?? string.Empty));
        WidgetFill.Set(ClanDescription, Data.CheckText(team.Description ?? string.Empty));
        WidgetFill.Set(ClanScore, team.Score.ToString("n0", culture));
        WidgetFill.Set(ClanDonations, team.Donations.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetDirection(ClanType);
        // The text key is built from the enum's name, so the type Closed looks up
        // "Clan_Type_Closed".
        WidgetFill.Set(ClanType, LocalizationController.GetSingleText("Clan_Type_" + team.Type));
        WidgetFill.Set(ClanRequirement, team.RequiredLevel.ToString("n0", culture));
        // A missing location counts as "International". Only that word is translated, and the
        // translation is written back, so Team.Location then holds display text and not the
        // server's value.
        team.Location ??= "International";
        if (team.Location == "International")
        {
            team.Location = LocalizationController.GetSingleText("Clan_Location_International");
            SetDirection(ClanLocation);
        }
        WidgetFill.Set(ClanLocation, team.Location);
        // A clan without a badge leaves the image untouched.
        if (!string.IsNullOrEmpty(team.Badge) && ClanBadge.Exists())
        {
            ClanBadge.ImageNameNew = team.Badge;
            ClanBadge.ForceReset();
        }
    }

    static void SetDirection(Text? text)
    {
        if (text.Exists())
            text.isRightToLeftText = Arabic;
    }

    void LayOutRows(List<Custom_GS_Data.Member> members)
    {
        if (!ButtonPlayer.Exists() || !Scroll.Exists())
            return;
        for (var i = 0; i < members.Count; i++)
        {
            var row = Instantiate(ButtonPlayer, Scroll);
            row.SetActive(true);
            var script = row.GetComponent<FoundPlayer>()!;
            // Member numbers start at 1, while the row offsets start at index 0: rows sit at -6,
            // -67, -128 and so on.
            script.SetButton(members[i], i + 1);
            (row.GetComponent<RectTransform>()!).anchoredPosition = new Vector2(0f, RowsTop - RowStep * i);
            _fpScripts.Add(script);
        }
        // RowsTop is negative, so subtracting it adds the top margin: ten members give 610 + 6 +
        // 100 = 716.
        Scroll.sizeDelta = Scroll.sizeDelta with { Y = members.Count * RowStep - RowsTop + SpaceBelowRows };
        Scroll.anchoredPosition = Vector2.Zero;
    }

    /// <summary>The members by role from the leader to the applicants, each role by total reputation, then by id.</summary>
    public List<Custom_GS_Data.Member> SortMembers() =>
        [.. (Team?.Members ?? [])
            .Where(m => Array.IndexOf(RoleOrder, m.Role) >= 0)
            .OrderBy(m => Array.IndexOf(RoleOrder, m.Role))
            .ThenByDescending(m => m.Reputation)
            .ThenBy(m => m.ID, StringComparer.Ordinal)];

    public void ButtonsControl(Custom_GS_Data.ClanParameters team)
    {
        // A player found in the list never gets the join button. An applicant gets neither button;
        // the other roles get the leave button.
        var me = team.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
        if (me is not null)
        {
            WidgetFill.Show(JoinButton, false);
            WidgetFill.Show(LeaveButton, me.Role != ClanRole.Pending);
            return;
        }
        // The countdown does not replace the join button: JoinClick refuses with a message while
        // the lock is set.
        if (ClanJoinReplies.Restrictions.JoinClanTimer.HasValue)
        {
            WidgetFill.Show(JoinTimer?.gameObject, true);
            _joinTimerCoroutine = StartRoutine(JoinTimerExecute());
        }
        // A player whose own clan entry is still pending may ask to join another clan; a full
        // member of another clan may not.
        if (JoinButton.Exists() && !JoinButton.activeSelf)
            WidgetFill.Show(JoinButton, Data.Player.Clan is null || Data.Player.Clan.Me?.Role == ClanRole.Pending);
        WidgetFill.Show(LeaveButton, false);
    }

    public IEnumerator JoinTimerExecute()
    {
        // The remaining time is read once and then counted down in real seconds, independent of
        // the game's time scale. With 90.7 seconds left it starts at 90; a lock already past gives
        // a negative number, skips the loop and is cleared at once.
        var seconds = SecondsToJoin();
        while (seconds > 0)
        {
            WidgetFill.Set(JoinTimer, Data.FormatTimeHours(seconds));
            yield return new WaitForSecondsRealtime(1f);
            seconds--;
        }
        WidgetFill.Show(JoinTimer?.gameObject, false);
        // The lock is over: joining must not go on being refused until the next data refresh.
        ClanJoinReplies.Restrictions.JoinClanTimer = null;
        _joinTimerCoroutine = null;
    }

    /// <summary>
    /// Rounded down to whole seconds and negative once the lock has passed, which is why JoinClick
    /// limits it to zero before showing it.
    /// </summary>
    static double SecondsToJoin() =>
        ClanJoinReplies.Restrictions.JoinClanTimer is { } until && Data.ServerTime is { } now ? Math.Floor((until - now).TotalSeconds) : 0;

    public void JoinClick()
    {
        if (Team is null)
            return;
        // The first check that applies decides the answer: level, then lock, then clan type. A
        // required level of 0 means no limit; with 20 required, a player at level 12 is refused
        // before the lock or type is looked at. An invite clan opens a further popup, and only the
        // remaining case sends the request from here.
        if (Team.RequiredLevel != 0 && Data.Player.Level < Team.RequiredLevel)
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Clan_No_Offshore"));
        else if (ClanJoinReplies.Restrictions.JoinClanTimer.HasValue)
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Clan_Join_Locked").Replace("#TIME%", Data.FormatTimeHours(Math.Max(0, SecondsToJoin()))));
        else if (Team.Type == Enumerations.ClanType.Closed)
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Clan_Closed"));
        else if (Team.Type == Enumerations.ClanType.Invite)
            ViewControl.Control?.ShowClanJoinPopUp();
        else
            GameSparksManager.ClanJoin(Team.ID ?? string.Empty, false, JoinResponse);
    }

    public void JoinResponse(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            Debug.LogError("Failed to join clan and response is : " + response.Errors?.GetString("error"));
            // The popup stays open after a refusal; only a successful request closes it.
            ClanJoinReplies.ShowRefusal(response.Errors);
            return;
        }
        Debug.Log("JoinClan - Success and response is : " + response.JSONString);
        ClanJoinReplies.KeepNewMemberTimer(response);
        AnalyticsHelper.LogRequestToJoinOrginization(ClanJoinReplies.ClanIdOf(response));
        ViewControl.HidePopUp();
    }

    public void ChangeShownStats()
    {
        _showWeekOffshore = !_showWeekOffshore;
        SetDirection(ChangeShownStatsText);
        WidgetFill.Set(ChangeShownStatsText, LocalizationController.GetSingleText(_showWeekOffshore ? "Clan_Show_Week_Offshore" : "Clan_Show_Total_Offshore"));
        // Rows are switched in place, with no new request.
        foreach (var row in _fpScripts)
            row.ChangeStats(_showWeekOffshore);
    }

    public void RetryClick()
    {
        ViewControl.HidePopUp();
        // Reopening runs OnCustomEnable again, which requests the clan in
        // EquipItem.FoundClanTeamID once more.
        Invoker.InvokeDelayed(RetryPopup, 0.5f);
    }

    public void RetryPopup() => ViewControl.Control?.ShowClanPreviewPopUp();
}
