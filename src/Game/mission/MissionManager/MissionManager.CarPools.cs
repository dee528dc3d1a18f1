using Engine.Animation;

public partial class MissionManager
{
    /// <summary>
    /// A car clip near the players: pools of crowded car zones first, then of zones with one player, then backup
    /// pools of those zones; a random clip of a random pool of the first list with clips. The clip stays in its pool.
    /// </summary>
    public static AnimationClip? UseAnimationPoolForCarV2()
    {
        var zones = ZonesControl();
        if (zones?.Players is null)
            return null;
        var top = new List<AnimationPool>();
        var low = new List<AnimationPool>();
        var backup = new List<AnimationPool>();
        foreach (var used in zones.UsedCarZones)
        {
            var target = used.PlayersCount > 1 ? top : low;
            foreach (var pool in zones.AnimationPools)
            {
                if (used.CarZone is not null && pool.CarZones.Contains(used.CarZone) && !target.Contains(pool))
                    target.Add(pool);
                else if (used.CarZone is not null && pool.BackupZones.Contains(used.CarZone) && !backup.Contains(pool))
                    backup.Add(pool);
            }
        }
        var pools = new[] { top, low, backup }.Select(list => list.FindAll(HasClips)).FirstOrDefault(list => list.Count > 0);
        return pools is null ? null : RandomClip(pools);
    }

    /// <summary>
    /// The fallback: a random clip of a random enabled pool, backup pools only when no other has clips. The clip is
    /// retired from the pools, so two fallback picks never give the same clip.
    /// </summary>
    public static AnimationClip? CheckAllPools()
    {
        var zones = ZonesControl();
        if (zones is null)
            return null;
        var usable = zones.AnimationPools.FindAll(p => p.Enabled && HasClips(p));
        var pools = usable.FindAll(p => !p.Backup) is { Count: > 0 } main ? main : usable.FindAll(p => p.Backup);
        if (pools.Count == 0)
            return null;
        var clip = RandomClip(pools);
        if (clip is not null)
            zones.RemoveClips(clip);
        return clip;
    }

    /// <summary>The scene's multiplayer zone control, looked up once and kept; none when the scene has none.</summary>
    public static MultiplayerZonesControl? ZonesControlOrNone() => ZonesControl();

    static MultiplayerZonesControl? ZonesControl()
    {
        if (!ResourceManager.MPZonesControl.Exists())
            ResourceManager.MPZonesControl = FindObjectOfType<MultiplayerZonesControl>();
        return ResourceManager.MPZonesControl.Exists() ? ResourceManager.MPZonesControl : null;
    }

    static bool HasClips(AnimationPool pool) => pool.AnimationClips.Exists(c => c is not null);

    static AnimationClip? RandomClip(List<AnimationPool> pools)
    {
        var pool = pools[GameRandom.Range(0, pools.Count)];
        var clips = pool.AnimationClips.FindAll(c => c is not null);
        return clips[GameRandom.Range(0, clips.Count)];
    }
}
