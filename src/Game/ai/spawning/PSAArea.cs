/// <summary>A player area: the spawn zones it opens for one, two or three players inside, and those it keeps closed.</summary>
public class PSAArea : ZoneBox
{
    /// <summary>The area overlaps another and yields a player to it.</summary>
    public bool OverlapingArea;

    public List<string> DisabledZones = [];
    public List<string> EnabledZonesForOnePlayer = [];
    public List<string> EnabledZonesForTwoPlayers = [];
    public List<string> EnabledZonesForThreePlayers = [];

    /// <summary>The names this area opens with <paramref name="players"/> inside; none for other counts.</summary>
    public List<string> ZonesFor(int players) => players switch
    {
        1 => EnabledZonesForOnePlayer,
        2 => EnabledZonesForTwoPlayers,
        3 => EnabledZonesForThreePlayers,
        _ => [],
    };
}
