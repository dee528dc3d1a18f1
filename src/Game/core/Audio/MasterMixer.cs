using Engine.Audio;

/// <summary>The project's "Master Mixer": its groups and the exposed volume parameters the music controller sets.</summary>
public static class MasterMixer
{
    public const string Name = "Master Mixer";

    /// <summary>Builds the mixer: Ambiences, SFX, Vocal, Weapons normal and Music under the master group, each with its volume exposed.</summary>
    public static AudioMixer Create()
    {
        var mixer = new AudioMixer(Name);
        mixer.AddSnapshot("Snapshot");
        mixer.ExposeVolume("ambienceVolume", mixer.AddGroup("Ambiences"));
        mixer.ExposeVolume("sfxVolume", mixer.AddGroup("SFX"));
        mixer.ExposeVolume("vocalVolume", mixer.AddGroup("Vocal"));
        mixer.ExposeVolume("weaponsVolume", mixer.AddGroup("Weapons normal"));
        mixer.ExposeVolume("musicVolume", mixer.AddGroup("Music"));
        return mixer;
    }
}
