namespace Engine.Audio;

/// <summary>
/// Sound files under content/audio/ by their path there ("sfx/alarm_bell.wav"), as scene documents name them. Each
/// file is read once and its clip shared; a refused, missing or broken file is logged and gives none.
/// </summary>
public static class AudioFiles
{
    public const string FolderName = "audio";

    static readonly Dictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);

    static AudioFiles() => Runtime.ResetCallbacks += Loaded.Clear;

    /// <summary>The folder the files are read from.</summary>
    public static string rootPath => Path.Combine(Application.contentPath, FolderName);

    public static AudioClip? Load(string path)
    {
        var key = AssetPath.Normalize(path, "AudioFiles.Load");
        if (string.IsNullOrEmpty(key))
            return null;
        if (Loaded.TryGetValue(key, out var clip) && clip.Exists())
            return clip;
        var file = Path.Combine(rootPath, key);
        if (!File.Exists(file))
        {
            Debug.LogError($"AudioFiles.Load: there is no sound file {file}.");
            return null;
        }
        clip = AudioClip.LoadWav(file);
        if (clip is not null)
            Loaded[key] = clip;
        return clip;
    }
}
