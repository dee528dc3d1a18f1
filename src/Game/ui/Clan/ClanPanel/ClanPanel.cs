using Assets.DataModels.RuntimeData;
using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>
/// The clan screen (panel "Clan"): chooses the member or not-member view from the player's own member entry, keeps the
/// last sub-screen across openings, runs the chat's per-frame work and takes the clan records the server pushes.
/// </summary>
public partial class ClanPanel : Behaviour
{
    public const string PanelName = "Clan";
    const string ChatTab = "Chat", CreateTab = "Create", SearchTab = "Search", SettingsTab = "Settings";
    const string ChatPanel = "ChatPanel", CreatePanel = "CreateClanPanel", SearchPanel = "SearchClanPanel";

    /// <summary>The tab column's second and third places, under the chat or create tab.</summary>
    public const float SecondTabY = -60f, ThirdTabY = -120f;

    public TabControl? Tabs;
    public GameObject? ChatTabButton;
    public GameObject? CreateTabButton;
    public GameObject? ChatSubPanel;
    public GameObject? CreateSubPanel;
    public Text? ClanNameText;
    public Text? MemberCountText;
    public Text? CreatePriceText;

    string _lastScreen = nameof(TurnOnChat);
    DateTime? _referentTime;

    /// <summary>The sub-panel shown now: "ChatPanel", "CreateClanPanel", "SearchClanPanel" or "RewardPanel".</summary>
    public string ShownSubPanel { get; private set; } = string.Empty;

    static readonly JsonSerializerSettings Reading = new() { Converters = { new ObscuredValueConverter() } };

    /// <summary>The loaded history, oldest first, with live lines appended.</summary>
    public static List<Custom_GS_Data.ClanChatMessage> ClanChatMessages { get; } = [];

    public InputField? ChatInput;

    readonly List<MessageButton> _scriptList = [];
    float _allMessageHeight = FirstRowTop;

    /// <summary>The record the form edits; set to the defaults at every opening of the screen.</summary>
    public static Custom_GS_Data.ClanParameters ClanParameters { get; private set; } = new();

    public InputField? NameInput;
    public InputField? DescriptionInput;
    public Text? FixedNameText;
    public GameObject? SettingsTabButton;

    bool canMakeRequest;

    public GameObject? RewardTabButton;
    public GameObject? RewardSubPanel;

    /// <summary>The clans of the last successful search, in the server's order.</summary>
    public static List<Custom_GS_Data.ClanParameters> SearchResult { get; private set; } = [];

    public GameObject? SearchTabButton;
    public GameObject? SearchSubPanel;
    /// <summary>The row of the player's own clan above the chat.</summary>
    public FoundClan? HeaderRow;

    protected override void Awake()
    {
        FindRequestButton();
        _referentTime = Data.ServerTime;
        BackendService.Backend.AddTeamChatMessageListener(OnTeamChatMessage);
        ChatInput?.onEndEdit.AddListener(SendClanMsg);
        NameInput?.onValueChanged.AddListener(_ => OnNameChange());
        DescriptionInput?.onValueChanged.AddListener(_ => OnDescChange());
    }

    public void OnCustomEnable()
    {
        CheckClanRestrictions();
        canMakeRequest = Data.CanRequestClanCard();
        _allMessageHeight = FirstRowTop;
        ResetForm();
        SetUpClanChat();
        SendKickNotice();
    }

    /// <summary>
    /// Shows the friends page, the friends popup, over the clan screen the caller opens next: a frame later, once the
    /// screen has closed the popups it found.
    /// </summary>
    public void ShowFriendsTab() => Invoker.InvokeDelayed(() => ViewControl.Control?.ShowFriendsPopUp(), 0f);

    public void OnRefresh() => OnCustomEnable();

    public void OnCustomDisable()
    {
        StopNewMemberTimer();
        ClearRows();
        ClearRewardTiles();
        ClearFoundRows();
        if (Data.Player.Clan is null)
            ClanChatMessages.Clear();
    }

    protected override void Update()
    {
        if (!UI_PanelControlWithFade.IsPanelActiveCheck(PanelName) || Data.ServerTime is not { } now)
            return;
        UpdateRequestButtons(now);
        UpdateClanChatMessageTimeStamp();
        UpdateWeeklyResetCountdown(now);
    }

    public void SetUpClanChat() => UpdatePanels(Data.Player.Clan);

    /// <summary>Fills the view for <paramref name="clan"/>; a record that does not list the player leaves the view as it was.</summary>
    public void UpdatePanels(Custom_GS_Data.ClanParameters? clan)
    {
        if (clan is null)
        {
            ShowNotMemberView();
            return;
        }
        var me = clan.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
        if (me is null)
            return;
        if (me.Role is ClanRole.None or ClanRole.Pending)
        {
            ShowNotMemberView();
            return;
        }
        WidgetFill.Show(ChatTabButton, true);
        WidgetFill.Show(CreateTabButton, false);
        WidgetFill.Show(RewardTabButton, true);
        WidgetFill.Show(SearchTabButton, true);
        WidgetFill.Show(SettingsTabButton, me.Role is ClanRole.Leader or ClanRole.Coleader);
        if (_lastScreen == nameof(TurnOnSettings) && me.Role is not (ClanRole.Leader or ClanRole.Coleader))
            _lastScreen = nameof(TurnOnChat);
        FillHeader(clan);
        RequestFirstPage(clan);
        Invoke(_lastScreen, 0f);
        SetRewardUp();
    }

    void ShowNotMemberView()
    {
        WidgetFill.Show(ChatTabButton, false);
        WidgetFill.Show(CreateTabButton, true);
        WidgetFill.Show(RewardTabButton, false);
        WidgetFill.Show(SearchTabButton, true);
        WidgetFill.Show(SettingsTabButton, false);
        FillHeader(null);
        SetClanParameters();
        TurnOnCreate();
        WidgetFill.Set(CreatePriceText, (RuntimeData.Clan?.CreateCost ?? 0).ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
        SetSearchUp();
    }

    // A member's rewards come right under the chat; a player without a clan has search right under create.
    public void SetRewardUp() => PlaceTabs(reward: SecondTabY, search: ThirdTabY);

    public void SetSearchUp() => PlaceTabs(reward: ThirdTabY, search: SecondTabY);

    void PlaceTabs(float reward, float search)
    {
        if (RewardTabButton?.GetComponent<RectTransform>() is { } rewardRect)
            rewardRect.anchoredPosition = rewardRect.anchoredPosition with { Y = reward };
        if (SearchTabButton?.GetComponent<RectTransform>() is { } searchRect)
            searchRect.anchoredPosition = searchRect.anchoredPosition with { Y = search };
    }

    void FillHeader(Custom_GS_Data.ClanParameters? clan)
    {
        WidgetFill.Show(HeaderRow?.gameObject, clan is not null);
        if (clan is not null)
            HeaderRow?.SetButton(clan);
        WidgetFill.Set(ClanNameText, clan is null ? LocalizationController.GetSingleText("Clan_No_Clan_Title") : WidgetFill.Plain(clan.Name));
        WidgetFill.Set(MemberCountText, clan is null ? string.Empty : MemberCount(clan.Members?.Count(m => m.Role != ClanRole.Pending) ?? 0));
    }

    // A clan of one (its founder, at first) reads "1 member".
    static string MemberCount(int members) =>
        LocalizationController.GetSingleText(members == 1 ? "Clan_Members_Count_One" : "Clan_Members_Count")
            .Replace("#NUMBER%", members.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public void TurnOnChat() => ShowSubScreen(nameof(TurnOnChat), ChatTab, ChatPanel);

    public void TurnOnCreate()
    {
        ShowSubScreen(nameof(TurnOnCreate), CreateTab, CreatePanel);
        ShowFormMode(creating: true);
    }

    public void TurnOnSettings()
    {
        ShowSubScreen(nameof(TurnOnSettings), SettingsTab, CreatePanel);
        ShowFormMode(creating: false);
        WidgetFill.Set(FixedNameText, WidgetFill.Plain(Data.Player.Clan?.Name));
        SetUpSettings();
    }

    void ShowSubScreen(string operation, string tab, string subPanel)
    {
        _lastScreen = operation;
        ShownSubPanel = subPanel;
        Tabs?.OnClickTabControl(tab);
        WidgetFill.Show(ChatSubPanel, subPanel == ChatPanel);
        WidgetFill.Show(CreateSubPanel, subPanel == CreatePanel);
        WidgetFill.Show(RewardSubPanel, subPanel == RewardPanel);
        WidgetFill.Show(SearchSubPanel, subPanel == SearchPanel);
    }

    // The name of a clan that removed the player is shown once; the flag is saved empty on every opening.
    public void SendKickNotice() => GameSparksManager.ClanGetKickFlag(Data.Player.PlayerID ?? string.Empty, KickFlagFinished);

    void KickFlagFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            Debug.LogError("Get kick flag failed " + response.Errors?.JSON);
            return;
        }
        var clanName = response.ScriptData?.GetString("result") ?? string.Empty;
        Data.Player.ClanKickFlag = string.Empty;
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.ClanKickFlag), string.Empty)]),
            new UpdataPlayerItemsParameters { methodName = "ClanPanel -> GetKickedFromClanFlagFinished" }, GameSparksManager.UpdateFinished);
        if (clanName.Length > 0)
            ViewControl.Control?.ShowKickedPopup(clanName);
    }
}
