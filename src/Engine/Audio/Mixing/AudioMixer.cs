namespace Engine.Audio;

/// <summary>Groups of sources with volumes in decibels, exposed parameters that set them by name, and snapshots.
/// Built by code: the master group exists from the start; the first snapshot added is the starting one.</summary>
public sealed class AudioMixer : EngineObject
{
    /// <summary>The decibel value meaning silence.</summary>
    public const float SilentDb = -80f;

    internal static readonly List<AudioMixer> Live = [];

    readonly List<AudioMixerGroup> groups = [];
    readonly List<AudioMixerSnapshot> snapshots = [];
    readonly Dictionary<string, AudioMixerGroup> exposed = [];
    readonly Dictionary<string, float> overrides = [];
    AudioMixerSnapshot? from;
    AudioMixerSnapshot? target;
    float transitionTime;
    float transitionElapsed;

    public AudioMixer(string name)
    {
        this.name = name;
        masterGroup = new AudioMixerGroup(this, "Master", null);
        groups.Add(masterGroup);
        Live.Add(this);
    }

    public AudioMixerGroup masterGroup { get; }

    public IReadOnlyList<AudioMixerGroup> allGroups => groups;

    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(this, groupName, parent ?? masterGroup);
        groups.Add(group);
        return group;
    }

    /// <summary>Groups whose name or path is <paramref name="subPath"/>, or whose path ends with "/" + it; the master group for "Master".</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        [.. groups.Where(g => g.name == subPath || g.path == subPath || g.path.EndsWith("/" + subPath, StringComparison.Ordinal))];

    public AudioMixerSnapshot AddSnapshot(string snapshotName)
    {
        var snapshot = new AudioMixerSnapshot(this, snapshotName);
        snapshots.Add(snapshot);
        if (snapshots.Count == 1)
            target = snapshot;
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string snapshotName) => snapshots.Find(s => s.name == snapshotName);

    /// <summary>Makes a group's volume settable by name with SetFloat.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group) => exposed[parameterName] = group;

    /// <summary>Sets an exposed parameter in decibels, over any snapshot, until ClearFloat. False when no such parameter is exposed.</summary>
    public bool SetFloat(string parameterName, float value)
    {
        if (!exposed.TryGetValue(parameterName, out var group))
            return false;
        overrides[parameterName] = value;
        group.volumeDb = value;
        return true;
    }

    public bool GetFloat(string parameterName, out float value)
    {
        value = 0f;
        if (!exposed.TryGetValue(parameterName, out var group))
            return false;
        value = group.volumeDb;
        return true;
    }

    /// <summary>Hands an exposed parameter back to the snapshots. False when no such parameter is exposed.</summary>
    public bool ClearFloat(string parameterName)
    {
        if (!exposed.ContainsKey(parameterName))
            return false;
        overrides.Remove(parameterName);
        ApplySnapshots();
        return true;
    }

    internal static float DbToGain(float decibels) => decibels <= SilentDb ? 0f : MathF.Pow(10f, decibels / 20f);

    internal void BeginTransition(AudioMixerSnapshot snapshot, float timeToReach)
    {
        from = CurrentAsSnapshot();
        target = snapshot;
        transitionTime = Math.Max(0f, timeToReach);
        transitionElapsed = 0f;
        ApplySnapshots();
    }

    internal void Advance(float unscaledDelta)
    {
        if (from is null)
            return;
        transitionElapsed += unscaledDelta;
        ApplySnapshots();
        if (transitionElapsed >= transitionTime)
            from = null;
    }

    AudioMixerSnapshot CurrentAsSnapshot()
    {
        var now = new AudioMixerSnapshot(this, "current");
        foreach (var group in groups)
            now.volumes[group] = group.volumeDb;
        return now;
    }

    void ApplySnapshots()
    {
        var t = from is null || transitionTime <= 0f ? 1f : MathUtil.Clamp01(transitionElapsed / transitionTime);
        foreach (var group in groups)
        {
            var end = target?.VolumeOf(group) ?? 0f;
            group.volumeDb = from is null ? end : MathUtil.Lerp(from.VolumeOf(group), end, t);
        }
        foreach (var (parameterName, value) in overrides)
            exposed[parameterName].volumeDb = value;
    }
}
