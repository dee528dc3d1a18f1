using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One row of the clan chat, drawn as its template's kind asks: a speech bubble, a join request, a notice, a card
/// request or a heist invitation, with the sender, its role and how long ago it was posted. Names and chat text are
/// shown as plain text.
/// </summary>
public partial class MessageButton : Behaviour
{
    const float BubblePadding = 40f, JoinRequestPadding = 70f, CardRequestHeight = 174f, InviteHeight = 150f;

    public MessageType MessageType;
    public Text? Message;
    public Text? OwnerName;
    public Text? Timestamp;
    public Text? OwnerRank;
    public Image? BackgroundImage;
    public RectTransform? BackgroundTransform;
    public RectTransform? MessageRecttransform;
    public Sprite? ChatRight;
    public Sprite? ChatLeft;
    public Color MyColor = new(0.22f, 0.36f, 0.55f, 1f);
    public Color OtherColor = new(0.16f, 0.19f, 0.25f, 1f);
    public GameObject? DonateMask;
    public GameObject? AcceptMask;
    public GameObject? RejectMask;
    public GameObject? JoinZurodMask;

    bool _isMine;
    float _messageHight;
    RectTransform? _trans;

    public Custom_GS_Data.ClanChatMessage? ClanChatMessage { get; private set; }

    public Custom_GS_Data.Member Sender { get; private set; } = new();

    UICardRequest? _cardRequest;

    public RectTransform rectTransform => _trans ??= GetComponent<RectTransform>()!;

    protected override void Awake()
    {
        _trans = GetComponent<RectTransform>()!;
    }

    public float GetHeight() => _messageHight;

    bool _senderIsMember;

    public void InitializeMessage(Custom_GS_Data.ClanChatMessage line)
    {
        ClanChatMessage = new Custom_GS_Data.ClanChatMessage(line, null);
        var member = Data.Player.Clan?.Members?.FirstOrDefault(m => m.ID == line.SenderID);
        _senderIsMember = member is not null;
        Sender = member ?? new Custom_GS_Data.Member { ID = line.SenderID ?? string.Empty };
        _isMine = Data.Player.PlayerID == line.SenderID;
        switch (line.Message.type)
        {
            case MessageType.Regular: SetUpRegularMessage(); break;
            case MessageType.JoinRequest: SetUpJoinRequestMessage(); break;
            case MessageType.CardRequest: SetUpRequestMessage(); break;
            case MessageType.MultiplayerMatch: SetUpInviteMessage(); break;
            default: SetUpInfoMessage(); break;
        }
    }

    void SetUpRegularMessage()
    {
        WidgetFill.Set(Message, WidgetFill.Plain(ClanChatMessage!.Message.msg));
        FitToMessage(BubblePadding);
        WidgetFill.Set(OwnerName, WidgetFill.Plain(ClanChatMessage.SenderName));
        UpdateMessageTimestamp(ClanChatMessage.Message.when);
        // A sender no longer in the clan (left or kicked) holds no role; his stand-in record's Pending only masks donations.
        WidgetFill.Set(OwnerRank, _senderIsMember ? LocalizationController.GetSingleText("Clan_Role_" + Sender.Role) : string.Empty);
        SetMessageOwner();
        WidgetFill.Show(DonateMask, Sender.Role == ClanRole.Pending);
    }

    // The player's own lines lean right in their colour, the others' left.
    void SetMessageOwner()
    {
        if (MessageType != MessageType.Regular)
            return;
        if (BackgroundTransform.Exists())
        {
            BackgroundTransform.offsetMin = _isMine ? new Vector2(0f, -5f) : new Vector2(-5f, -5f);
            BackgroundTransform.offsetMax = _isMine ? new Vector2(5f, 0f) : Vector2.Zero;
        }
        if (BackgroundImage.Exists())
        {
            BackgroundImage.sprite = _isMine ? ChatRight : ChatLeft;
            BackgroundImage.color = _isMine ? MyColor : OtherColor;
        }
        rectTransform.anchoredPosition = new Vector2(_isMine ? 50f : -50f, rectTransform.anchoredPosition.Y);
    }

    void SetUpJoinRequestMessage()
    {
        var canAnswer = Data.Player.Clan?.Me?.Role is ClanRole.Coleader or ClanRole.Leader;
        WidgetFill.Show(AcceptMask, !canAnswer);
        WidgetFill.Show(RejectMask, !canAnswer);
        WidgetFill.Set(Message, WidgetFill.Plain(ClanChatMessage!.Message.msg));
        WidgetFill.Set(OwnerName, WidgetFill.Plain(ClanChatMessage.SenderName));
        FitToMessage(JoinRequestPadding);
    }

    void SetUpInfoMessage()
    {
        WidgetFill.Set(Message, NoticeText(ClanChatMessage!.Message.type, ClanChatMessage.Message.msg ?? string.Empty, Message?.text ?? string.Empty));
        FitToMessage(BubblePadding);
        UpdateMessageTimestamp(ClanChatMessage.Message.when);
    }

    /// <summary>
    /// A notice as this player's language words it: the sender's own text comes first and is dropped, the names (and a
    /// role) follow after "*". A notice of a form the kind does not take keeps <paramref name="templateText"/>.
    /// </summary>
    public static string NoticeText(MessageType type, string msg, string templateText)
    {
        var parts = msg.Split('*');
        string Localized(string key) => LocalizationController.GetSingleText(key);
        string Name(string name) => WidgetFill.Plain(LocalizationController.Language == LanguageCodes.SA ? LocalizationController.RevertForArabic(name) : name);
        return parts.Length switch
        {
            2 => type switch
            {
                MessageType.InfoLeave => Localized("Clan_Msg_Left").Replace("#NAME%", Name(parts[1])),
                MessageType.InfoJoin => Localized("Clan_Msg_Joined").Replace("#NAME%", Name(parts[1])),
                _ => templateText,
            },
            3 => type switch
            {
                MessageType.InfoKick => Localized("Clan_Kicked_Msg").Replace("#NAME1%", Name(parts[1])).Replace("#NAME2%", Name(parts[2])),
                MessageType.InfoAccept => Localized("Clan_Accepted_Msg").Replace("#NAME1%", Name(parts[1])).Replace("#NAME2%", Name(parts[2])),
                MessageType.InfoReject => Localized("Clan_Rejected_Msg").Replace("#NAME1%", Name(parts[1])).Replace("#NAME2%", Name(parts[2])),
                MessageType.InfoChangeRole => Localized("Clan_Changed_Role_Msg").Replace("#NAME%", Name(parts[1])).Replace("#ROLE%", Localized("Clan_Role_" + parts[2])),
                _ => templateText,
            },
            _ => WidgetFill.Plain(msg),
        };
    }

    void SetUpInviteMessage()
    {
        var match = ClanChatMessage!.Message.data as Custom_GS_Data.ClanMatch;
        var name = WidgetFill.Plain(match?.CreatorName);
        if (LocalizationController.Language == LanguageCodes.SA)
            name = LocalizationController.RevertForArabic(name);
        WidgetFill.Set(Message, LocalizationController.GetSingleText("Player_Started_Zurod").Replace("#NAME%", name));
        _messageHight = InviteHeight;
        WidgetFill.Show(JoinZurodMask, BelowMultiplayerRegion);
    }

    static bool BelowMultiplayerRegion => Data.Player.Region < (MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0);

    // The message takes the height its text needs; the row grows with it by the template's padding.
    void FitToMessage(float padding)
    {
        var height = Message.Exists() ? Message.preferredHeight : 0f;
        if (MessageRecttransform.Exists())
            MessageRecttransform.sizeDelta = new Vector2(MessageRecttransform.sizeDelta.X, height);
        rectTransform.sizeDelta = new Vector2(rectTransform.sizeDelta.X, height + padding);
        _messageHight = height + padding;
    }

    public void UpdateMessageTimestamp(long milisec)
    {
        if (Timestamp.Exists())
            Timestamp.text = GetMessegeTimeOffset(milisec);
    }

    /// <summary>"Now" under a minute, else the age in days and hours, hours and minutes, or minutes.</summary>
    public static string GetMessegeTimeOffset(long milisec)
    {
        var seconds = Data.MessageSecondsAgo(milisec);
        if (seconds < 60)
            return LocalizationController.GetSingleText("Now");
        var age = TimeSpan.FromSeconds(seconds);
        string N(int value) => value.ToString(CultureInfo.InvariantCulture);
        var text = age.TotalDays >= 1 ? N(age.Days) + "d " + N(age.Hours) + "h"
            : age.TotalHours < 1 ? N(age.Minutes) + "min"
            : N(age.Hours) + "h " + N(age.Minutes) + "min";
        if (LocalizationController.Language == LanguageCodes.SA)
            text = LocalizationController.RevertForArabic(text);
        return LocalizationController.GetSingleText("Clan_Msg_Ago").Replace("#TIME%", text);
    }
}
