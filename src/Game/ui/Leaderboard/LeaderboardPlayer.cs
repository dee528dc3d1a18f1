/*
 * SetButton fills the row from a leaderboard entry and keeps the entry's id and name, which
 * ButtonClik reads later to choose between the deleted-account message, no action and the profile
 * popup. The static helpers PlaceAndIcon and IsDeleted hold the decisions that need no widgets.
 * Widget references may be unset, so each is checked or handed to WidgetFill before use. Text goes
 * into a label before its preferred width is measured, and the row's widths are recalculated after
 * that.
 */
using System.Globalization;
using Engine.UI;
using LeaderboardEntry = Custom_GS_Data.LeaderboardPlayer;

/// <summary>One leaderboard row: place and tier icon, name, level, clan and the week's cash; a press opens the player's profile.</summary>
public class LeaderboardPlayer : Behaviour
{
    public const string DeletedAccountMessage = "THIS ACCOUNT IS DELETED";
    public const string NoRankIcon = "Leaderboard_Small_21";
    static readonly Color OwnRowColor = new(0.33f, 0.33f, 0.33f, 1f);

    public Image? ElementBackgroundColor;
    public Image? RankBackground;
    public Text? Rank;
    public Text? Name;
    public Text? Level;
    public Text? Cash;
    public Text? LevelLabel;
    public Text? OrganizationName;
    public RectTransform? LevelRecttransform;
    public RectTransform? OrganizationRecttransform;
    public RecalculateWidth? RecalculateWidth;
    public RecalculateWidth? RecalculateWidthOrg;
    public GameObject? NotInOrg;
    public ImageLoader? OrganizationIcon;
    public ImageLoader? LeaderBoardIcon;

    string? _playerID;
    string? _playerName;
    /// <summary>
    /// The background's own colour, captured the first time SetButton runs with a background, so a
    /// reused row can return to it after showing the player's own entry.
    /// </summary>
    Color? _background;

    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    /// <summary>The row's place text and tier icon: dashes and the unranked icon without a place.</summary>
    public static (string Place, string Icon) PlaceAndIcon(LeaderboardEntry entry) => entry.Rank == -1
        ? ("---", NoRankIcon)
        : (entry.Rank.ToString(CultureInfo.InvariantCulture), entry.RewardIndex == -1 ? NoRankIcon : "Leaderboard_Small_" + (entry.RewardIndex + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>A deleted account keeps its id as its name.</summary>
    public static bool IsDeleted(string? id, string? name) => name is not null && name == id;

    public void SetButton(LeaderboardEntry entry)
    {
        // Rank 12 with reward index 2 gives "12" and Leaderboard_Small_3; rank -1 gives dashes
        // whatever the reward index.
        var (place, icon) = PlaceAndIcon(entry);
        WidgetFill.Set(Rank, place);
        if (LeaderBoardIcon.Exists())
        {
            LeaderBoardIcon.ImageNameNew = icon;
            LeaderBoardIcon.ForceReset();
        }
        _playerID = entry.ID;
        _playerName = entry.Name;
        var deleted = IsDeleted(entry.ID, entry.Name);
        WidgetFill.Set(Name, deleted ? "UNAVAILABLE" : WidgetFill.Plain(entry.Name));
        WidgetFill.Set(Level, deleted ? "_" : entry.Level.ToString(CultureInfo.InvariantCulture));
        ShowClan(entry);
        // The last colour doubles as the unranked one: with five colours, reward index 4, 5 or -1,
        // or rank -1, all give colours[4]. An empty list leaves the image as it is.
        if (RankBackground.Exists() && ResourceManagerUI.Instance?.LeaderBoardColors is { Count: > 0 } colours)
            RankBackground.color = entry.Rank != -1 && entry.RewardIndex >= 0 && entry.RewardIndex < colours.Count ? colours[entry.RewardIndex] : colours[^1];
        WidgetFill.Set(Cash, string.Format(CultureInfo.CurrentCulture, "{0:n0}", entry.WeeklyCash));
        if (ElementBackgroundColor.Exists())
        {
            // Captured once only; reading it again on a refill could take OwnRowColor for the
            // normal colour.
            _background ??= ElementBackgroundColor.color;
            ElementBackgroundColor.color = entry.ID is not null && entry.ID == Data.Player.PlayerID ? OwnRowColor : _background.Value;
        }
        if (LevelLabel.Exists())
        {
            LevelLabel.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
            LevelLabel.text = LocalizationController.GetSingleText("Menu_Header_Level");
            if (LevelRecttransform.Exists())
                LevelRecttransform.sizeDelta = LevelRecttransform.sizeDelta with { X = LevelLabel.preferredWidth };
        }
        RecalculateWidth?.Recalculate();
    }

    void ShowClan(LeaderboardEntry entry)
    {
        var inClan = !string.IsNullOrEmpty(entry.Clan);
        WidgetFill.Show(NotInOrg, !inClan);
        WidgetFill.Show(RecalculateWidthOrg.Exists() ? RecalculateWidthOrg.gameObject : null, inClan);
        // The hidden widgets keep the previous clan's name and badge until an entry with a clan
        // fills them again.
        if (!inClan)
            return;
        WidgetFill.Set(OrganizationName, WidgetFill.Plain(entry.Clan));
        if (OrganizationRecttransform.Exists() && OrganizationName.Exists())
            OrganizationRecttransform.sizeDelta = OrganizationRecttransform.sizeDelta with { X = OrganizationName.preferredWidth };
        RecalculateWidthOrg?.Recalculate();
        if (OrganizationIcon.Exists())
        {
            OrganizationIcon.ImageNameNew = entry.ClanBadge ?? string.Empty;
            OrganizationIcon.ForceReset();
        }
    }

    public void ButtonClik()
    {
        // Two nulls do not count as deleted, so a row pressed before SetButton passes this check
        // and ends at the silent return below.
        if (IsDeleted(_playerID, _playerName))
        {
            InfoMessageControl.ShowInfoMessage(DeletedAccountMessage);
            return;
        }
        if (string.IsNullOrEmpty(_playerID))
            return;
        // ShowProfilePopup takes no player, so the id and the preview kind are put in static state
        // before the call.
        EquipItem.PlayerID = _playerID;
        EquipItem.ProfilePreview = Enumerations.ProfilePreview.leaderboardProfile;
        ViewControl.Control?.ShowProfilePopup();
    }
}
