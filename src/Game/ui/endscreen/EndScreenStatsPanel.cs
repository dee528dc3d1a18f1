/*
 * Turns the match's counters into a ranking and shows it in tables. Init calls Rank, stores the
 * ordered dictionary back in PlayerGameplayStats, splits the players by team when sides play each
 * other, and hands the lists to the tables it creates. In player versus player Start must run
 * before Init, because it fills the team lookup that the split reads. Count and Weight also serve
 * the rows in EndScreenStatsPlayer, so the cells and the totals rest on the same figures.
 */
using Assets.DataModels;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The statistics page of the end-of-mission screen: ranks the match's players by weighted points (which the MVP
/// screen and the end screen's MVP flag rely on) and fills one table, or one per side in player versus player.
/// </summary>
public class EndScreenStatsPanel : Behaviour
{
    static readonly Vector2 PointsButtonPlace = new(0f, -50f);

    public RectTransform? TableHolder;
    public GameObject? StatsTablePrefab;
    public Text? PointsText;
    public GameObject? ShowPointsButton;
    public ImageLoader? _backgroundImage;
    public PanelUtility? PanelUtility;

    EndScreenStatsTable? _tableTeamOne;
    EndScreenStatsTable? _tableTeamTwo;
    /// <summary>
    /// True means weighted points; Init turns it off for player versus player before the tables are
    /// filled.
    /// </summary>
    bool _showPoints = true;
    /// <summary>
    /// Maps a player's id to the team's id; it stays empty outside player versus player, where Init
    /// does not read it.
    /// </summary>
    readonly Dictionary<string, int> _teamsDictForScore = [];

    protected override void Start()
    {
        if (PointsText.Exists())
            PointsText.text = LocalizationController.GetSingleText("Stats_Show_Count");
        if (!IsPvP())
            return;
        // Without a current match the loop runs over an empty list, so the lookup simply stays
        // empty.
        foreach (var team in MultiplayerManager.Instance.CurrentMatch?.MPTeams.Teams.Values ?? Enumerable.Empty<MPTeamData>())
        {
            foreach (var id in team.PlayerIds)
                _teamsDictForScore[id] = team.TeamId;
        }
    }

    static bool IsPvP() => MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP;

    /// <summary>Ranks the players, highest weighted points first and equal points by player id, and builds the tables.</summary>
    public void Init()
    {
        var pvp = IsPvP();
        if (pvp)
        {
            // Player versus player shows plain counts only, so the switch between the views is
            // hidden. Being inactive, the button is also passed over by the step below that moves
            // it.
            if (ShowPointsButton.Exists())
                ShowPointsButton.SetActive(false);
            _showPoints = false;
        }
        if (_backgroundImage.Exists())
            _backgroundImage.ImageNameNew = "MapBackground";
        if (PlayerGameplayStats.Instance is not { } stats)
            return;
        // Stored back because other code reads the order: EndScreenPanelV2 takes the first value
        // as the MVP.
        stats.StatPoints = Rank(stats.StatPoints);
        var players = stats.StatPoints.Values.ToList();
        // Sorted by id and not by rank, so the logged list does not depend on the points.
        MatchEventLog.WriteInMatch("end screen lists " + string.Join(", ", players.Select(p => p.PlayerID).Order(StringComparer.Ordinal)));
        foreach (var player in players)
            MatchEventLog.WriteInMatch($"end screen counts {player.PlayerID}: " + string.Join(", ", Enum.GetValues<StatPointsType>().Select(t => $"{t} {Count(player, t)}")));
        var mine = players;
        var enemies = new List<PlayerStatPoints>();
        if (pvp)
        {
            // Null when the own player is in no team, which keeps "no team" apart from a team
            // whose id is 0.
            var myTeam = _teamsDictForScore.TryGetValue(Data.Player.PlayerID ?? string.Empty, out var own) ? own : (int?)null;
            // Players without a team are left out, and if the own team is unknown both lists are
            // empty. With A and B in team 1, C in team 2 and D in none, player A gets A and B as
            // own side and C as enemy. Where keeps the ranking order within each side.
            var sided = players.Where(p => myTeam is not null && _teamsDictForScore.ContainsKey(p.PlayerID ?? string.Empty)).ToList();
            mine = [.. sided.Where(p => _teamsDictForScore[p.PlayerID!] == myTeam)];
            enemies = [.. sided.Where(p => _teamsDictForScore[p.PlayerID!] != myTeam)];
        }
        _tableTeamOne = MakeTable();
        if (!_tableTeamOne.Exists())
            return;
        _tableTeamOne.SetPlayerStatsData(mine, _showPoints, true);
        if (pvp)
        {
            _tableTeamTwo = MakeTable();
            if (_tableTeamTwo.Exists())
            {
                _tableTeamTwo.SetPlayerStatsData(enemies, _showPoints, false);
                // The enemies get the opposite of the flag given to the own side, so the two
                // tables never show the same outcome.
                _tableTeamTwo.SetTeamName(2, !EndScreenPanelV2.IsMissionSucces);
            }
            _tableTeamOne.SetTeamName(1, EndScreenPanelV2.IsMissionSucces);
        }
        // The button goes under the last table built: the second if there is one, otherwise the
        // first.
        if (ShowPointsButton.Exists() && ShowPointsButton.activeSelf && (_tableTeamTwo.Exists() ? _tableTeamTwo : _tableTeamOne) is { } last
            && ShowPointsButton.GetComponent<RectTransform>() is { } button && button.Exists())
        {
            button.SetParent(last.transform, false);
            button.anchoredPosition = PointsButtonPlace;
        }
        // Rebuilt at once, because the tables have just been added and the layout would otherwise
        // be updated only later in the frame.
        if (TableHolder.Exists())
            LayoutRebuilder.ForceRebuildLayoutImmediate(TableHolder);
    }

    /// <summary>The players in ranking order, with their weighted and plain totals computed.</summary>
    public static Dictionary<int, PlayerStatPoints> Rank(Dictionary<int, PlayerStatPoints> statPoints)
    {
        // Both totals are written into the player objects passed in, and before the sort, which
        // reads TotalPoints. With weights of 10 for a kill and 5 for an assist, 3 kills and 2
        // assists give TotalPoints 40 and Total 5.
        foreach (var player in statPoints.Values)
        {
            player.TotalPoints = Enum.GetValues<StatPointsType>().Sum(type => Count(player, type) * Weight(type));
            player.Total = Enum.GetValues<StatPointsType>().Sum(type => Count(player, type));
        }
        // Breaking ties by id gives the same order wherever the same points are ranked. The new
        // dictionary keeps the old keys, so a key is not a rank; readers depend on the entries
        // being enumerated as they were inserted.
        return statPoints.OrderByDescending(e => e.Value.TotalPoints).ThenBy(e => e.Value.PlayerID, StringComparer.Ordinal).ToDictionary(e => e.Key, e => e.Value);
    }

    /// <summary>
    /// A type the player has no entry for counts as 0.
    /// </summary>
    public static int Count(PlayerStatPoints player, StatPointsType type) => player.StatPoints.TryGetValue(type, out var points) ? points.CurrentPoints : 0;

    public static int Weight(StatPointsType type)
    {
        // Without a configuration each weight is 0, so all weighted totals are equal and the
        // ranking falls back to the player ids. Types not named in the switch take the Collect
        // weight.
        var weights = MetaData.Config?.MVP_Stats;
        return type switch
        {
            StatPointsType.Kill => weights?.Kill ?? 0,
            StatPointsType.Assist => weights?.Assist ?? 0,
            StatPointsType.Headshot => weights?.Headshot ?? 0,
            StatPointsType.DrillStart => weights?.DrillStart ?? 0,
            StatPointsType.Revive => weights?.Revive ?? 0,
            _ => weights?.Collect ?? 0,
        };
    }

    /// <summary>
    /// Returns null without a prefab, so callers check the result; without a holder the table is
    /// placed under this panel.
    /// </summary>
    EndScreenStatsTable? MakeTable() =>
        StatsTablePrefab.Exists() ? Instantiate(StatsTablePrefab, TableHolder.Exists() ? TableHolder.transform : transform).GetComponent<EndScreenStatsTable>() : null;

    /// <summary>Switches every row between weighted points and plain counts; the label names the other view.</summary>
    public void OnShowPoints()
    {
        var wasPoints = _showPoints;
        _showPoints = !_showPoints;
        if (PointsText.Exists())
            PointsText.text = LocalizationController.GetSingleText(wasPoints ? "Stats_Show_Points" : "Stats_Show_Count");
        if (_tableTeamOne.Exists())
            _tableTeamOne.OnShowPointsToggle(_showPoints);
        if (_tableTeamTwo.Exists())
            _tableTeamTwo.OnShowPointsToggle(_showPoints);
    }
}
