using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using static Enumerations;

/// <summary>The older panel's statistics row; the friend-request button goes away only once the request was taken.</summary>
public class EndMatchStatsPlayer : Behaviour
{
    public CanvasGroup? CG;
    public GameObject? SendRequestButton;
    public GameObject? MVPText;
    public RectTransform? NameTextRT;
    public Image? PlaceBackground;
    public Color MvpColor = new(0.95f, 0.75f, 0.2f, 0.9f);
    public Color NormalColor = new(0.2f, 0.22f, 0.26f, 0.85f);
    public Text? PositionIndex;
    public Text? PlayerName;
    public Text? Accuracy;
    public Text? Kills;
    public Text? Headshots;
    public Text? Assists;
    public Text? DrillStarted;
    public Text? Revive;
    public Text? Collect;
    public Text? Total;
    public Image? Mask;

    PlayerStatPoints? _player;

    public void SetUpButton(PlayerStatPoints player, int index, bool showPoints)
    {
        if (CG.Exists())
            CG!.alpha = 1f;
        WidgetFill.Set(PositionIndex, (index + 1).ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(PlayerName, WidgetFill.Plain(player.PlayerName));
        WidgetFill.Set(Accuracy, player.PlayerAccuracy.ToString(CultureInfo.InvariantCulture) + "%");
        SetValues(player, showPoints);
        _player = player;
        if (Mask.Exists())
        {
            Mask!.enabled = !string.IsNullOrEmpty(player.PLayerMask);
            if (Mask.enabled)
                Mask.sprite = ResourceManagerAssetBundle.Instance?.LoadObject<Sprite>(player.PLayerMask!);
        }
        if (SendRequestButton.Exists())
        {
            var other = player.PlayerID != Data.Player.PlayerID && !(Data.Player.Friends ?? []).Exists(f => f.ID == player.PlayerID);
            SendRequestButton!.SetActive(other && MPHelper.IsMultiplayer());
        }
        var mvp = index == 0 && MPHelper.IsMultiplayer() && EndScreenPanelV2.IsMissionSucces;
        if (PlaceBackground.Exists())
            PlaceBackground!.color = mvp ? MvpColor : NormalColor;
        if (mvp)
            WidgetFill.Set(PositionIndex, "MVP");
    }

    /// <summary>Each column's count, or the count times its weight with the weighted total.</summary>
    public void SetValues(PlayerStatPoints player, bool showPoints)
    {
        string Shown(StatPointsType type) =>
            (EndScreenStatsPanel.Count(player, type) * (showPoints ? EndScreenStatsPanel.Weight(type) : 1)).ToString(CultureInfo.InvariantCulture);
        WidgetFill.Set(Kills, Shown(StatPointsType.Kill));
        WidgetFill.Set(Headshots, Shown(StatPointsType.Headshot));
        WidgetFill.Set(Assists, Shown(StatPointsType.Assist));
        WidgetFill.Set(DrillStarted, Shown(StatPointsType.DrillStart));
        WidgetFill.Set(Revive, Shown(StatPointsType.Revive));
        WidgetFill.Set(Collect, Shown(StatPointsType.Collect));
        WidgetFill.Set(Total, (showPoints ? player.TotalPoints : player.Total).ToString(CultureInfo.InvariantCulture));
    }

    public void OnSendRequest()
    {
        if (string.IsNullOrEmpty(_player?.PlayerID))
            return;
        GameSparksManager.FriendSendRequest(_player.PlayerID, "test", response =>
        {
            if (!response.HasErrors)
                WidgetFill.Show(SendRequestButton, false);
        });
    }
}
