using Engine.UI;

/// <summary>The older panel's statistics table: the players ranked by points, and a points/count label.</summary>
public class PostScreenPanelStats : Behaviour
{
    public List<EndScreenStatsPlayer> PlayerStats = [];
    public Text? PointsText;

    bool _showPoints = true;

    protected override void Awake() => WidgetFill.Set(PointsText, LocalizationController.GetSingleText("Stats_Show_Count"));

    /// <summary>Ranks the match's players by their weighted points, as the other end screens list them.</summary>
    public void SetUpStats()
    {
        if (PlayerGameplayStats.Instance is { } stats)
            stats.StatPoints = EndScreenStatsPanel.Rank(stats.StatPoints);
    }

    /// <summary>Flips the label between points and counts; the rows keep what they show.</summary>
    public void OnShowPoints()
    {
        var wasPoints = _showPoints;
        _showPoints = !_showPoints;
        WidgetFill.Set(PointsText, LocalizationController.GetSingleText(wasPoints ? "Stats_Show_Points" : "Stats_Show_Count"));
    }
}
