/// <summary>
/// The scene's spawn zones, in the order of their objects' names: hands the zones of no side to the match's sides and
/// answers where a player of a side starts or respawns next.
/// </summary>
public class RespawnControl : Behaviour
{
    RespawnZone[]? _respawnZones;

    protected override void Awake() => InitRespawnZones();

    public void InitRespawnZones()
    {
        _respawnZones = FindObjectsOfType<RespawnZone>().OrderBy(zone => zone.gameObject.name, StringComparer.CurrentCulture).ToArray();
        if (MultiplayerManager.Instance.CurrentMatch?.MPTeams is not { } teams)
            return;
        foreach (var teamId in teams.Teams.Keys)
        {
            CustomDebug.Log("team key: " + teamId, "#ddffff");
            var free = _respawnZones.FirstOrDefault(zone => zone.TeamIndex == -1);
            if (free is null)
                continue;
            free.TeamIndex = teamId;
            CustomDebug.Log("Set index to " + teamId + " for zone " + free.gameObject.name, "#ddffdd");
        }
    }

    /// <summary>The next point of the side's zones, then of the zones of no side; none when no zone has a point.</summary>
    public RespawnPos? GetRespawnPosition(int teamIndex)
    {
        if (_respawnZones is null)
            InitRespawnZones();
        return NextIn(teamIndex) ?? NextIn(-1);
    }

    RespawnPos? NextIn(int teamIndex)
    {
        foreach (var zone in _respawnZones!)
        {
            if (zone.Exists() && zone.TeamIndex == teamIndex && zone.GetNextPosition() is { } point)
                return point;
        }
        return null;
    }
}
