using Engine.Animation;

public partial class MultiplayerZonesControl
{
    public class CarZonesAndCount
    {
        public CarZone? CarZone;
        public int PlayersCount;
    }

    /// <summary>The first car zone whose box holds the marker; none otherwise.</summary>
    public CarZone? GetNewCarZone(MPPlayer player) => Array.Find(_allCarZones, z => z.Box.Contains(player.transform.position));

    /// <summary>Counts a player into or out of a car zone; an entry whose count falls below 1 goes.</summary>
    public void ChangeCarZoneV2(bool add, CarZone? zone)
    {
        if (!zone.Exists())
            return;
        var index = ZoneAlreadyUsed(zone);
        if (add)
        {
            if (index >= 0)
                UsedCarZones[index].PlayersCount++;
            else
                UsedCarZones.Add(new CarZonesAndCount { CarZone = zone, PlayersCount = 1 });
        }
        else if (index >= 0 && --UsedCarZones[index].PlayersCount < 1)
            UsedCarZones.RemoveAt(index);
    }

    public int ZoneAlreadyUsed(CarZone zone) => UsedCarZones.FindIndex(u => u.CarZone == zone);

    public bool CarZoneIsUsed(CarZone zone) => ZoneAlreadyUsed(zone) >= 0;

    // Clips the mission document disables never arrive; the pools stay switched on.
    void RemoveDisabledClips()
    {
        foreach (var clip in MissionManager.DisabledClips ?? [])
        {
            foreach (var pool in AnimationPools)
                pool.AnimationClips.RemoveAll(c => c is not null && c.name == clip.name);
        }
    }

    /// <summary>
    /// Retires a used clip, with the clips listed as disabled together with it, from every pool; an enabled pool left
    /// without clips is no longer enabled.
    /// </summary>
    public void RemoveClips(AnimationClip clipArg)
    {
        var retired = new List<AnimationClip> { clipArg };
        if (DisabledClipsList.Find(d => d.Exists() && d.ClipName == clipArg.name) is { } together)
            retired.AddRange(together.Disabled);
        foreach (var clip in retired)
        {
            foreach (var pool in AnimationPools)
            {
                pool.AnimationClips.RemoveAll(c => c is not null && c.name == clip.name);
                if (pool.Enabled && !pool.AnimationClips.Exists(c => c is not null))
                    pool.Enabled = false;
            }
        }
    }

    // Developer check of the car-clip choice: three random players in random car zones, then one choice.
    void TestNewClipLogic()
    {
        UsedCarZones.Clear();
        if (_allCarZones.Length == 0)
            return;
        for (var i = 0; i < 3; i++)
            ChangeCarZoneV2(true, _allCarZones[GameRandom.Range(0, _allCarZones.Length)]);
        MissionManager.UseAnimationPoolForCarV2();
    }
}
