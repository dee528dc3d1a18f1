using Engine.UI;

/// <summary>
/// The older panel's statistics row: the statistics page's row, faded in by its own group, whose friend-request
/// button goes away only once the request was taken.
/// </summary>
public class EndMatchStatsPlayer : EndScreenStatsPlayer
{
    public CanvasGroup? CG;
    public GameObject? MVPText;
    public RectTransform? NameTextRT;

    string? _playerID;

    public void SetUpButton(PlayerStatPoints player, int index, bool showPoints)
    {
        if (CG.Exists())
            CG.alpha = 1f;
        _playerID = player.PlayerID;
        SetPlayerStatsData(player, index, showPoints, index == 0 && MPHelper.IsMultiplayer() && EndScreenPanelV2.IsMissionSucces, false);
    }

    public void SetValues(PlayerStatPoints player, bool showPoints) => OnToggleShowPoints(showPoints);

    // Hides the statistics page's rule, which drops the button whatever the answer.
    public new void OnSendRequest()
    {
        if (string.IsNullOrEmpty(_playerID))
            return;
        GameSparksManager.FriendSendRequest(_playerID, "test", response =>
        {
            if (!response.HasErrors)
                WidgetFill.Show(SendRequestButton, false);
        });
    }
}
