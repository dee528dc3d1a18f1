/// <summary>Default volumes of one-shot clips, set again whenever a Settings component is created.</summary>
public class Settings : Behaviour
{
    static Settings() => Runtime.ResetCallbacks += () => (MusicVolume, FXSoundVolume) = (0f, 0f);

    public static float MusicVolume;

    /// <summary>Volume of one-shot clips played at a world position.</summary>
    public static float FXSoundVolume;

    protected override void Awake()
    {
        MusicVolume = 0.9f;
        FXSoundVolume = 1f;
    }
}
