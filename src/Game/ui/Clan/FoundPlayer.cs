/*
 * Fills a member row and handles its taps. SetButton stores the member and the place, then sets
 * the texts, the pending applicant's buttons, the reputation and the medal; ChangeStats later
 * switches the reputation between total and weekly from the stored member. OnAccept and OnReject
 * both go through Answer, which sends the decision on the join request to the server, and a
 * successful reply closes the popup with a message.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// A member row of the clan preview: name, role, reputation and place with its medal; a tap opens the member's profile,
/// and a pending applicant's row carries the accept and reject buttons for the clan's leader and co-leaders.
/// </summary>
public class FoundPlayer : Behaviour
{
    public Text? PlayerName;
    public Text? Role;
    public Text? Offshore;
    public Text? PlayerNubmer;
    public Image? ClanIcon;
    public Sprite? GoldSprite;
    public Sprite? SilverSprite;
    public Color BronzeColor = new(0.8f, 0.5f, 0.25f, 1f);
    public GameObject? RequestButtons;
    public GameObject? DisableMask;
    public GameObject? Reputation;

    public string id = string.Empty;
    /// <summary>
    /// Position given to SetButton, where -1 means that the row has no place to show.
    /// </summary>
    int _index;
    /// <summary>
    /// Kept between calls so that a row filled again by SetButton stays on the chosen reputation.
    /// </summary>
    bool _showWeekReputation;
    Custom_GS_Data.Member? _member;

    /// <summary>The place the row was given, from 1; -1 for a row without one.</summary>
    public int Place => _index;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    /// <summary>
    /// A null member gives a row with the None role, zero reputation and an empty id, which makes
    /// ButtonClik stop before opening a profile. The member is stored first because ShowStats reads
    /// it from the field.
    /// </summary>
    public void SetButton(Custom_GS_Data.Member? member, int indexArg)
    {
        _member = member;
        _index = indexArg;
        WidgetFill.Set(PlayerName, WidgetFill.Plain(member?.Name));
        var pending = member?.Role == ClanRole.Pending;
        // Pending can be true only for a member that exists, which is what makes the
        // null-forgiving argument valid.
        WidgetFill.Show(RequestButtons, pending && CanAnswer(member!));
        WidgetFill.Show(DisableMask, pending);
        WidgetFill.Show(Reputation, !pending);
        if (Role.Exists())
            Role.isRightToLeftText = Arabic;
        WidgetFill.Set(Role, LocalizationController.GetSingleText("Clan_Role_" + (member?.Role ?? ClanRole.None)));
        ShowStats(_showWeekReputation);
        id = member?.ID ?? string.Empty;
        ShowPlace(indexArg);
    }

    // Only the leader and co-leaders of the clan the applicant asked to join answer him.
    static bool CanAnswer(Custom_GS_Data.Member applicant) =>
        Data.Player.Clan is { Me.Role: ClanRole.Leader or ClanRole.Coleader } clan && clan.Members?.Any(m => m.ID == applicant.ID) == true;

    void ShowPlace(int place)
    {
        // Leaves the medal and the number as they were.
        if (place == -1)
            return;
        // Third place reuses the gold sprite with a bronze tint. From fourth place on the icon
        // stays enabled but has zero alpha, so 4 shows a number and no medal.
        if (ClanIcon.Exists())
        {
            (ClanIcon.sprite, ClanIcon.color) = place switch
            {
                1 => (GoldSprite, Color.white),
                2 => (SilverSprite, Color.white),
                3 => (GoldSprite, BronzeColor),
                _ => (GoldSprite, Color.white with { a = 0f }),
            };
        }
        WidgetFill.Set(PlayerNubmer, place.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Draws the asked-for figure without remembering the choice, which ChangeStats does. A weekly
    /// 1500 reads "+ 1,500" under en-US, and the total has no plus sign.
    /// </summary>
    public void ShowStats(bool weekReputation)
    {
        if (!Offshore.Exists())
            return;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        Offshore.text = weekReputation
            ? "+ " + (_member?.WeekReputation ?? 0).ToString("n0", culture)
            : (_member?.Reputation ?? 0).ToString("n0", culture);
    }

    public void ChangeStats(bool showWeekArg)
    {
        _showWeekReputation = showWeekArg;
        ShowStats(showWeekArg);
    }

    public void ButtonClik()
    {
        PressedButton.Log("Clan_FoundPlayerButton");
        if (id.Length == 0)
            return;
        EquipItem.PlayerID = id;
        EquipItem.ProfilePreview = ProfilePreview.clanProfile;
        ViewControl.Control?.ShowProfilePopup();
    }

    public void OnAccept() => Answer(true, AcceptFinished);

    public void OnReject() => Answer(false, RejectFinished);

    void Answer(bool accept, Action<BackendService.LogEventResponse> finished)
    {
        // The request is looked up among the chat messages by applicant and type. When it is not
        // found, the answer still goes out with an empty message ID and the applicant's id.
        var request = ClanPanel.ClanChatMessages.FirstOrDefault(m => m.SenderID == id && m.Message.type == MessageType.JoinRequest);
        GameSparksManager.ClanDeleteMessage(Data.Player.Clan?.ID ?? string.Empty, request?.ID ?? string.Empty, id, accept, MessageType.JoinRequest, finished);
    }

    public void AcceptFinished(BackendService.LogEventResponse response) => Answered(response, "Player successfully accepted to clan");

    public void RejectFinished(BackendService.LogEventResponse response) => Answered(response, "Player successfully rejected to clan");

    static void Answered(BackendService.LogEventResponse response, string message)
    {
        // On an error the popup stays open and no message is shown.
        if (response.HasErrors)
            return;
        ViewControl.HidePopUp();
        InfoMessageControl.ShowInfoMessage(message);
    }
}
