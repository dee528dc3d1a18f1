using Engine.Audio;
using Engine.SceneManagement;

/// <summary>The pool of plain audio sources of the current mission scene, rebuilt when a mission scene loads.</summary>
public class AudioSourceCustom
{
    static AudioSourceCustom? _instance;

    AudioSource[]? _audioSources;
    GameObject? _customAudioSources;
    readonly int _nrOfSources = 30;
    float _volume = 1f;

    // An engine reset takes the scenes and their pool with it, so the pool's owner starts over too.
    static AudioSourceCustom() => Runtime.ResetCallbacks += () =>
    {
        if (_instance is not null)
            SceneManager.sceneLoaded -= _instance.OnSceneLoaded;
        _instance = null;
    };

    public static AudioSourceCustom Instance => _instance ??= new AudioSourceCustom();

    /// <summary>The current mission scene's sources; none outside mission scenes.</summary>
    public IReadOnlyList<AudioSource> AudioSources => _audioSources ?? [];

    public void Init()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Sets the pool's volume, from the player's effects volume.</summary>
    public void SetVolume(float volume)
    {
        _volume = volume;
        foreach (var source in AudioSources)
            source.volume = volume;
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!scene.name.Contains("Scene_") && !scene.name.Contains("EnemyTypeScene"))
            return;
        // The previous pool's objects went with the previous scene.
        _audioSources = null;
        _customAudioSources = new GameObject("CustomAudioSource");
        var sources = new AudioSource[_nrOfSources];
        for (var i = 0; i < _nrOfSources; i++)
        {
            var child = new GameObject("Source" + i);
            child.transform.SetParent(_customAudioSources.transform);
            sources[i] = child.AddComponent<AudioSource>();
            sources[i].volume = _volume;
        }
        _audioSources = sources;
    }
}
