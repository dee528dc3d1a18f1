/*
 * Fills one row from a player's counters and refills it when the view changes. SetPlayerStatsData
 * keeps the player, sets the fixed cells and calls OnToggleShowPoints, which the later switches
 * between points and counts reuse. The totals are read as EndScreenStatsPanel.Rank left them, so
 * the ranking must come first.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>One player's row of the statistics page, with a friend-request button for the other players of a match.</summary>
public class EndScreenStatsPlayer : Behaviour
{
    public GameObject? SendRequestButton;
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

    /// <summary>
    /// Null until SetPlayerStatsData has run; until then the view switch and the friend request do
    /// nothing.
    /// </summary>
    PlayerStatPoints? _playerData;

    public void SetPlayerStatsData(PlayerStatPoints player, int index, bool showPoints, bool isMVP, bool isPvP)
    {
        // Must be set before OnToggleShowPoints is called below, which returns early without a
        // player.
        _playerData = player;
        // The index starts at 0, so the first row shows 1; for the MVP the last step of this
        // method replaces the number.
        WidgetFill.Set(PositionIndex, (index + 1).ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(PlayerName, WidgetFill.Plain(player.PlayerName));
        WidgetFill.Set(Accuracy, player.PlayerAccuracy.ToString(CultureInfo.InvariantCulture) + "%");
        if (isPvP)
        {
            // The cell's parent is switched off, not just the text, so the whole column entry
            // disappears from the row.
            foreach (var column in new[] { Assists, DrillStarted, Revive, Collect })
            {
                if (column.Exists() && column.transform.parent.Exists())
                    column.transform.parent.gameObject.SetActive(false);
            }
        }
        OnToggleShowPoints(showPoints);
        if (Mask.Exists())
        {
            // A player without a mask name gets the image disabled, and no sprite is loaded.
            Mask.enabled = !string.IsNullOrEmpty(player.PLayerMask);
            if (Mask.enabled)
                Mask.sprite = ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(player.PLayerMask!);
        }
        if (SendRequestButton.Exists())
        {
            // False for the own row and for anyone already in the friend list, whatever the
            // entry's status, so a pending request also hides the button. A missing list counts as
            // no friends.
            var other = player.PlayerID != Data.Player.PlayerID && !(Data.Player.Friends ?? []).Exists(f => f.ID == player.PlayerID);
            SendRequestButton.SetActive(other && MPHelper.IsMultiplayer());
        }
        if (PlaceBackground.Exists())
            PlaceBackground.color = isMVP ? MvpColor : NormalColor;
        if (isMVP)
            WidgetFill.Set(PositionIndex, "MVP");
    }

    /// <summary>Each column's count, or the count times its weight with the weighted total.</summary>
    public void OnToggleShowPoints(bool showPoints)
    {
        if (_playerData is not { } player)
            return;
        // Multiplying by 1 leaves the plain count: 3 kills at a weight of 10 show 30 as points and
        // 3 as a count.
        string Shown(StatPointsType type) =>
            (EndScreenStatsPanel.Count(player, type) * (showPoints ? EndScreenStatsPanel.Weight(type) : 1)).ToString(CultureInfo.InvariantCulture);
        WidgetFill.Set(Kills, Shown(StatPointsType.Kill));
        WidgetFill.Set(Headshots, Shown(StatPointsType.Headshot));
        WidgetFill.Set(Assists, Shown(StatPointsType.Assist));
        WidgetFill.Set(DrillStarted, Shown(StatPointsType.DrillStart));
        WidgetFill.Set(Revive, Shown(StatPointsType.Revive));
        WidgetFill.Set(Collect, Shown(StatPointsType.Collect));
        // Picks one of the two stored totals and does not add up the cells.
        WidgetFill.Set(Total, (showPoints ? player.TotalPoints : player.Total).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sends a friend request to the row's player; the button goes away whatever the answer.</summary>
    public void OnSendRequest()
    {
        if (string.IsNullOrEmpty(_playerData?.PlayerID))
            return;
        // Kept in a local because the answer comes later: the friend entry then names the player
        // who was asked, even if the row has been filled with another one.
        var requested = _playerData.PlayerID;
        GameSparksManager.FriendSendRequest(requested, "test", response =>
        {
            if (response.HasErrors)
                Debug.Log("Friend request sending failed -> <color=red> " + response.Errors?.JSON + "</color>");
            else
            {
                (Data.Player.Friends ??= []).Add(new Custom_GS_Data.Friend { ID = requested, Status = FriendStatus.Pending2 });
                Debug.Log(" -> <color=green> " + response.ScriptData?.GetString("ScriptStatus") + "</color>");
            }
            // Checked again here, since the row may have been destroyed while the request was
            // under way.
            if (SendRequestButton.Exists())
                SendRequestButton.SetActive(false);
        });
    }
}
