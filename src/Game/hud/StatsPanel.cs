/// <summary>The stat point pop-ups of a multiplayer mission: a pool made from the template, faded-out pop-ups reused.</summary>
public class StatsPanel : Behaviour
{
    public StatsInfo? StatsInfoTemplate;

    readonly List<StatsInfo> _activeInfos = [];

    public void ShowInfo(Enumerations.StatPointsType typeArg)
    {
        var info = FindInactiveInfos();
        if (info is null)
        {
            if (!StatsInfoTemplate.Exists())
                return;
            info = Instantiate(StatsInfoTemplate.gameObject, transform, false).GetComponent<StatsInfo>()!;
            info.gameObject.SetActive(true);
            _activeInfos.Add(info);
        }
        info.SetUp(typeArg, StatsInfoTemplate.Exists() ? StatsInfoTemplate.GetComponent<Engine.UI.RectTransform>() : null);
    }

    public StatsInfo? FindInactiveInfos() => _activeInfos.FirstOrDefault(info => info.Exists() && !info.Active);
}
