namespace Engine.Audio;

/// <summary>The ears of the scene: 3D sources are heard from its position and orientation. One at a time counts.</summary>
public sealed class AudioListener : Behaviour
{
    internal static readonly List<AudioListener> Enabled = [];

    static float masterVolume = 1f;

    /// <summary>Master volume from 0 to 1.</summary>
    public static float volume
    {
        get => masterVolume;
        set => masterVolume = MathUtil.Clamp01(value);
    }

    /// <summary>While true, sources stand still (except those that ignore the listener's pause).</summary>
    public static bool pause { get; set; }

    internal static AudioListener? active => Enabled.Count > 0 ? Enabled[0] : null;

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    internal static void Reset()
    {
        Enabled.Clear();
        masterVolume = 1f;
        pause = false;
    }
}
