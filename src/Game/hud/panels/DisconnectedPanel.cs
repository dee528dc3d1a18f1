/// <summary>Shown when rejoining the match's room failed: its continue control takes the player to the menu.</summary>
public class DisconnectedPanel : Behaviour
{
    const string MenuScene = "MenuNew";

    public void ContrinueAfterDiconnect() => Leave("DisconnectedPanel->ContrinueAfterDiconnect");

    /// <summary>Hides every panel and loads the menu, closing the match once the old scene is cleared.</summary>
    internal static void Leave(string calledFrom)
    {
        if (!MPHelper.IsMultiplayer())
            return;
        UI_PanelControlWithFade.HidePanel();
        var match = MultiplayerManager.Instance.CurrentMatch;
        LoadingScreen.Instance?.LoadLevel(MenuScene, calledFrom, null, match is null ? null : match.FinishMatch);
    }
}
