using static Enumerations;

namespace Game.Desktop.Demos;

/// <summary>
/// Plays the PvP HUD's moments on the solo yard, without a room: a side each for the player and a stand-in opponent,
/// the match-start respawn screen over the returning player's weapons, then the score at 14 to 15 of 20 with the clock in its last
/// seconds, three kills in the feed and a headshot pop-up.
/// </summary>
public sealed class PvPDemoDirector : Behaviour
{
    const float RespawnScreenAt = 0.5f;
    const float HudAt = 12f;
    const string LocalId = "demo-player";

    protected override void Start()
    {
        Platform.Rooms.PhotonNetwork.OfflineMode = true;
        Data.Player.PlayerID = LocalId;
        Data.Player.DisplayName = "You";
        var match = new MPMatch();
        match.MPTeams.AddToTeam(0, 1001, LocalId, "You");
        match.MPTeams.AddToTeam(1, 2001, "demo-opponent", "Rival");
        MultiplayerManager.Instance.CurrentMatch = match;
        Invoke(nameof(ShowHud), HudAt);
        Invoke(nameof(ShowRespawnScreen), RespawnScreenAt);
    }

    public void ShowHud()
    {
        var totals = new Dictionary<int, int> { [0] = 14, [1] = 15 };
        foreach (var score in ResourceManager.HUDPvPScore ?? [])
        {
            score.gameObject.SetActive(true);
            score.SetScore(0, 14, totals);
            score.SetScore(1, 15, totals);
            score.SetTimer(9.5f);
        }
        if (ResourceManager.HUDPvpInfoControl is { } feed)
        {
            feed.ShowInfo("<color=#408af2>You</color>", "<color=#ff7f7f>Rival</color>");
            feed.ShowInfo("<color=#ff7f7f>Rival</color>", "<color=#408af2>You</color>");
            feed.ShowInfo("<color=#408af2>You</color>", "<color=#ff7f7f>Rival</color>");
        }
        ResourceManager.StatsPanel?.ShowInfo(StatPointsType.Headshot);
    }

    public void ShowRespawnScreen()
    {
        RespawnScreen.ShowShooterInfo = false;
        UI_PanelControlWithFade.ShowPanel(UI_PanelControlWithFade.RespawnScreenPanel);
    }
}
