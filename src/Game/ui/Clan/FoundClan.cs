using Engine.UI;
using static Enumerations;

/// <summary>
/// A clan row: a search result, the clan screen's crest or the clan on a player's profile. A row that stands for no
/// clan shows its no-clan group and ignores taps.
/// </summary>
public class FoundClan : Behaviour
{
    public const int MemberLimitShown = 21;

    public string TeamId = string.Empty;
    public Text? ClanName;
    public Text? Requirement;
    public Text? Type;
    public Text? Members;
    public Text? Reputation;
    public Text? Role;
    public ImageLoader? ClanBadge;
    public CanvasGroup? IsMember;
    public CanvasGroup? NotMember;

    bool _isMemberOfClan;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    public void SetButton(Custom_GS_Data.ClanParameters clan)
    {
        SetIsMember(true);
        TeamId = clan.ID ?? string.Empty;
        WidgetFill.Set(ClanName, Data.CheckText(clan.Name ?? string.Empty));
        Fill(Requirement, "Requirement", clan.RequiredLevel.ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
        SetDirection(Type);
        WidgetFill.Set(Type, LocalizationController.GetSingleText("Clan_Type") + "\n- " + LocalizationController.GetSingleText("Clan_Type_" + clan.Type) + " -");
        Fill(Members, "Clan_Members", (clan.Members?.Count ?? 0) + " / " + MemberLimitShown);
        Fill(Reputation, "Reputation", clan.Score.ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
        ShowBadge(clan.Badge);
    }

    /// <summary>A profile's clan: its name, badge and the player's role in it; no id stands for no clan.</summary>
    public void SetButton(string clanName, string clanId, string badge, ClanRole role)
    {
        SetIsMember(clanId.Length > 0);
        TeamId = clanId;
        WidgetFill.Set(ClanName, Data.CheckText(clanName));
        WidgetFill.Set(Role, LocalizationController.GetSingleText("Clan_Role_" + role));
        ShowBadge(badge);
    }

    // A label over its value; in Arabic the value is reversed so that it reads left to right inside the line.
    static void Fill(Text? text, string key, string value)
    {
        SetDirection(text);
        WidgetFill.Set(text, LocalizationController.GetSingleText(key) + "\n" + (Arabic ? LocalizationController.RevertForArabic(value) : value));
    }

    static void SetDirection(Text? text)
    {
        if (text.Exists())
            text.isRightToLeftText = Arabic;
    }

    void ShowBadge(string? badge)
    {
        if (string.IsNullOrEmpty(badge) || !ClanBadge.Exists())
            return;
        ClanBadge.ImageNameNew = badge;
        ClanBadge.ForceReset();
    }

    public void SetIsMember(bool isMember)
    {
        _isMemberOfClan = isMember;
        Show(IsMember, isMember);
        Show(NotMember, !isMember);
    }

    static void Show(CanvasGroup? group, bool shown)
    {
        if (!group.Exists())
            return;
        group.alpha = shown ? 1f : 0f;
        group.blocksRaycasts = shown;
        group.interactable = shown;
    }

    public void ButtonClik()
    {
        PressedButton.Log("Clan_FoundClanButton");
        if (!_isMemberOfClan)
            return;
        EquipItem.ClanToJoinName = ClanName.Exists() ? ClanName.text : string.Empty;
        EquipItem.FoundClanTeamID = TeamId;
        ViewControl.Control?.ShowClanPreviewPopUp();
    }
}
