/*
 * Fills one table with a row per player and works out the side's score. SetPlayerStatsData
 * instantiates the rows under this object in list order and keeps them in _instantiatedPlayers,
 * which OnShowPointsToggle later walks to switch their points. Rows are added and never removed,
 * so fill a table once.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>One table of the statistics page: a row per player and, in player versus player, the side's score.</summary>
public class EndScreenStatsTable : Behaviour
{
    public GameObject? PlayerStatsPrefab;
    public Text? TeamName;
    public List<GameObject> ColumnsNotRelevantForPvP = [];
    public Text? PVPTotalScoreText;
    public Image? PVPTotalScoreBackground;
    public Image? Background;
    public Color EnemyBackgroundColor = new(0.45f, 0.12f, 0.12f, 0.85f);

    readonly List<EndScreenStatsPlayer> _instantiatedPlayers = [];

    /// <summary>Fills the rows in order; the result is the side's score, kills plus head shots.</summary>
    public int SetPlayerStatsData(List<PlayerStatPoints> players, bool showPoints, bool isMyTeam)
    {
        var multiplayer = MPHelper.IsMultiplayer();
        var pvp = multiplayer && EquipItem.MultiplayerType == MultiplayerType.PvP;
        // The text's parent is switched, so everything grouped round the number goes with it
        // outside PvP.
        if (PVPTotalScoreText.Exists() && PVPTotalScoreText.transform.parent.Exists())
            PVPTotalScoreText.transform.parent.gameObject.SetActive(pvp);
        if (pvp)
        {
            foreach (var column in ColumnsNotRelevantForPvP.Where(c => c.Exists()))
                column.SetActive(false);
            if (!isMyTeam)
            {
                if (PVPTotalScoreBackground.Exists())
                    PVPTotalScoreBackground.color = EnemyBackgroundColor;
                if (Background.Exists())
                    Background.color = EnemyBackgroundColor;
            }
        }
        for (var i = 0; i < players.Count; i++)
        {
            // Only row 0 can be MVP, so the caller's order decides who it is. In PvP the mark goes
            // to the winning side: after a defeat the enemy table has isMyTeam false and success
            // false, which match. In co-op it needs a success.
            var mvp = multiplayer && i == 0 && (pvp ? isMyTeam == EndScreenPanelV2.IsMissionSucces : EndScreenPanelV2.IsMissionSucces);
            if (!PlayerStatsPrefab.Exists())
                break;
            var row = Instantiate(PlayerStatsPrefab, transform).GetComponent<EndScreenStatsPlayer>();
            if (!row.Exists())
                continue;
            row.SetPlayerStatsData(players[i], i, showPoints, mvp, pvp);
            _instantiatedPlayers.Add(row);
        }
        // Summed from the data, not the rows, so the score holds even without a prefab: 5 kills
        // and 2 head shots give 7, an empty list 0.
        var score = players.Sum(p => EndScreenStatsPanel.Count(p, StatPointsType.Kill) + EndScreenStatsPanel.Count(p, StatPointsType.Headshot));
        if (pvp && PVPTotalScoreText.Exists())
            PVPTotalScoreText.text = score.ToString(CultureInfo.InvariantCulture);
        return score;
    }

    public void SetTeamName(int team, bool won)
    {
        if (TeamName.Exists())
            TeamName.text = LocalizationController.GetSingleText("Team") + " " + team.ToString(CultureInfo.InvariantCulture) + " " + LocalizationController.GetSingleText(won ? "PvP_Win" : "PvP_Lose");
    }

    public void OnShowPointsToggle(bool showPoints)
    {
        foreach (var row in _instantiatedPlayers)
            row.OnToggleShowPoints(showPoints);
    }
}
