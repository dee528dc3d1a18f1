/// <summary>
/// The co-operative zone choice: a wave that does not use fixed points comes in through a few of the open spawn
/// zones, each remembered with the players whose area opened it. Each zone keeps one record, refilled at every choice,
/// so an older choice of any wave reads the players of the latest one; every reader chooses again first.
/// </summary>
public partial class EnemyWaveController
{
    const int FewZones = 5;
    const int ZonesOfOneArea = 4;
    const int SmallList = 3;
    const int DrawnPerArea = 2;
    const int ZonesOfThreeAreas = 6;

    public record ZoneWithPlayers(ESZone Zone, List<Transform> Players);

    public record AreasIndex(PSAArea Area, int Index, int Count, List<Transform> Players);

    /// <summary>Chooses the wave's zones anew, none of them used yet.</summary>
    public void FindSpawnZones(EnemyWaveNew wave)
    {
        // The wave's own lists are filled again rather than made anew: every zone spawn chooses.
        wave.SpawnZones = PickZones(wave.SpawnZones);
        wave.SpawnZonesUsed.Clear();
        for (var i = 0; i < wave.SpawnZones.Count; i++)
            wave.SpawnZonesUsed.Add(false);
    }

    /// <summary>
    /// The open zones when there are few; otherwise a random few of those that the occupied areas name, so that
    /// each group of players gets enemies from its own side. A zone named twice may come twice.
    /// <paramref name="open"/> is emptied and takes the open zones; when they are few it is the answer itself.
    /// </summary>
    public List<ZoneWithPlayers> PickZones(List<ZoneWithPlayers> open)
    {
        open.Clear();
        if (MissionManager.ZonesControlOrNone() is not { } zones)
            return open;
        foreach (var zone in zones.SpawnZones)
        {
            if (zone.IsActive && !ZoneAdded(open, zone))
            {
                // The zone's own record, its players found again: a zone spawn makes no record or list.
                FindPlayersActivatingZone(zone, zone.Opening.Players);
                open.Add(zone.Opening);
            }
        }
        return open.Count < FewZones ? open : AmongAreas(zones, open);
    }

    // Many open zones: a few for each group of players. Kept apart, so that the few-zones answer makes no closure.
    static List<ZoneWithPlayers> AmongAreas(MultiplayerZonesControl zones, List<ZoneWithPlayers> open)
    {
        var areas = Enumerable.Range(0, zones.PlayerAreas.Length)
            .Where(i => zones.PlayersCountPerArea[i] >= 1)
            .Select(i => new AreasIndex(zones.PlayerAreas[i], i, zones.PlayersCountPerArea[i], zones.PlayersPerArea[i]))
            .OrderBy(a => a.Count)
            .ToList();
        List<ZoneWithPlayers> Found(List<string> names) =>
            [.. names.Select(n => open.Find(z => z.Zone.OriginalName == n)).OfType<ZoneWithPlayers>()];
        return areas.Count switch
        {
            1 => OneArea(Found(areas[0].Area.ZonesFor(areas[0].Count))),
            3 => ThreeAreas([.. areas.Select(a => Found(a.Area.EnabledZonesForOnePlayer))]),
            _ => OtherAreas([.. areas.SelectMany(a => a.Count is 1 or 2 ? Found(a.Area.ZonesFor(a.Count)) : [])]),
        };
    }

    static List<ZoneWithPlayers> OneArea(List<ZoneWithPlayers> found)
    {
        if (found.Count < FewZones)
            return found;
        var result = new List<ZoneWithPlayers>();
        while (result.Count < ZonesOfOneArea)
            result.Add(Draw(found));
        return result;
    }

    static List<ZoneWithPlayers> ThreeAreas(List<List<ZoneWithPlayers>> lists)
    {
        var left = lists.SelectMany(l => l).Distinct().ToList();
        var result = new List<ZoneWithPlayers>();
        foreach (var list in lists)
        {
            if (list.Count < SmallList)
            {
                result.AddRange(list);
                left.RemoveAll(list.Contains);
                continue;
            }
            for (var k = 0; k < DrawnPerArea; k++)
            {
                var drawn = Draw(list);
                result.Add(drawn);
                left.Remove(drawn);
            }
        }
        if (result.Count <= FewZones)
        {
            while (result.Count < ZonesOfThreeAreas && left.Count > 0)
                result.Add(Draw(left));
        }
        return result;
    }

    static List<ZoneWithPlayers> OtherAreas(List<ZoneWithPlayers> found)
    {
        var left = found.Distinct().ToList();
        var result = new List<ZoneWithPlayers>();
        if (found.Count >= 2)
        {
            var first = found[GameRandom.Range(0, found.Count)];
            result.Add(first);
            left.Remove(first);
        }
        while (result.Count < FewZones && left.Count > 0)
            result.Add(Draw(left));
        return result;
    }

    // Takes a uniformly random entry out of the list.
    static ZoneWithPlayers Draw(List<ZoneWithPlayers> list)
    {
        var index = GameRandom.Range(0, list.Count);
        var entry = list[index];
        list.RemoveAt(index);
        return entry;
    }

    /// <summary>
    /// Fills <paramref name="players"/> with the players (their root objects, each once) whose occupied area names the
    /// zone for its count.
    /// </summary>
    static void FindPlayersActivatingZone(ESZone zone, List<Transform> players)
    {
        players.Clear();
        if (MissionManager.ZonesControlOrNone() is not { } zones)
            return;
        for (var i = 0; i < zones.PlayerAreas.Length; i++)
        {
            var count = zones.PlayersCountPerArea[i];
            if (count < 1 || !zones.PlayerAreas[i].ZonesFor(count).Contains(zone.OriginalName))
                continue;
            foreach (var marker in zones.PlayersPerArea[i])
            {
                if (marker.Exists() && !players.Contains(marker.root))
                    players.Add(marker.root);
            }
        }
    }

    /// <summary>A zone of the same name is already in the list.</summary>
    public static bool ZoneAdded(List<ZoneWithPlayers> list, ESZone zone)
    {
        // A loop, not a predicate capturing the zone: asked for every open zone at every zone spawn.
        foreach (var added in list)
            if (added.Zone.OriginalName == zone.OriginalName)
                return true;
        return false;
    }

    /// <summary>Every chosen zone of every wave may be used again; called when a player leaves an area.</summary>
    public void ResetUsedSpawnZones()
    {
        foreach (var wave in Waves)
        {
            for (var i = 0; i < wave.SpawnZonesUsed.Count; i++)
                wave.SpawnZonesUsed[i] = false;
        }
    }
}
