using Engine.Animation;

/// <summary>One pool of police-car arrival clips: first choice for its car zones, a fallback for its backup zones.</summary>
public class AnimationPool : Behaviour
{
    public bool Enabled = true;

    /// <summary>A fallback pool for the pick over all pools.</summary>
    public bool Backup;

    public string Description = string.Empty;
    public List<AnimationClip?> AnimationClips = [];
    public List<CarZone> CarZones = [];
    public List<CarZone> BackupZones = [];
}
