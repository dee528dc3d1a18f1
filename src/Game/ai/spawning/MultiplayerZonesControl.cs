using Engine.Animation;

/// <summary>The spawn zones and car animations used only in multiplayer: which car zones hold players, and the car clip pools.</summary>
public class MultiplayerZonesControl : Behaviour
{
    public MPPlayer[]? Players;
    public List<AnimationPool> AnimationPools = [];
    public List<DisabledClips> DisabledClipsList = [];

    /// <summary>The car zones that hold players, each with its count.</summary>
    public List<CarZonesAndCount> UsedCarZones = [];

    public class CarZonesAndCount
    {
        public CarZone? CarZone;
        public int PlayersCount;
    }

    /// <summary>Finds the players and the pools on this object, and takes the clips the mission disables out of the pools.</summary>
    protected override void Awake()
    {
        Players = FindObjectsOfType<MPPlayer>();
        UsedCarZones = [];
        if (AnimationPools.Count == 0)
            AnimationPools = [.. GetComponents<AnimationPool>()];
        DisabledClipsList = [.. GetComponents<DisabledClips>()];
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
}
