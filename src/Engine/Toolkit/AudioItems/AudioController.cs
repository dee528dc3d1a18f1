using System.Numerics;

namespace Engine.Toolkit.AudioItems;

/// <summary>
/// Holds audio categories, their items and playlists; every enabled controller adds its items (the first one
/// enabled wins a name). The static operations play items by name as sound effects (flat, at a position or on an
/// object) or as the one music track, run playlists with crossfades, and pause or stop everything. Sounds whose
/// caller keeps no object of its own play pooled: their objects are kept when they end and handed out again, so a
/// fire fight's shots and shouts make no new objects.
/// </summary>
public sealed class AudioController : Behaviour
{
    const string MusicObjectName = "Music";
    const string PooledObjectName = "Audio: free";

    static readonly List<AudioController> Controllers = [];
    static readonly Dictionary<string, (AudioItem Item, AudioCategory Category)> Index = [];
    static readonly List<AudioObject> Playing = [];
    static readonly Stack<AudioObject> Free = new();
    static readonly Dictionary<string, string> ObjectNames = [];
    static readonly HashSet<string> ReportedMissing = [];
    static AudioObject? music;
    static AudioPlaylist? playlist;
    static int playlistPosition;
    // Sounds draw their clip and variation from their own sequence: which sounds a scene has must not shift the
    // game's own random draws, or adding a sound would change how a seeded mission plays.
    static Random variety = new(GameRandom.ResetSeed);

    static AudioController() => Runtime.ResetCallbacks += ResetState;

    public List<AudioCategory> Categories { get; set; } = [];

    public List<AudioPlaylist> Playlists { get; set; } = [];

    /// <summary>Seconds over which one music track gives way to the next.</summary>
    public float MusicCrossfadeTime { get; set; } = 2f;

    /// <summary>The music track playing now, or none.</summary>
    public static AudioObject? CurrentMusic => music.Exists() ? music : null;

    protected override void OnEnable()
    {
        Controllers.Add(this);
        Index.Clear();
    }

    protected override void OnDisable()
    {
        Controllers.Remove(this);
        Index.Clear();
    }

    /// <summary>Plays an item flat (2D); none (logged) when the item is unknown or has no clips.</summary>
    public static AudioObject? PlaySound(string name, float volume = 1f) => Play(name, volume, null, null, 0f, 0f, false);

    /// <summary>Plays an item at a world position.</summary>
    public static AudioObject? PlaySound(string name, Vector3 position, float volume = 1f) => Play(name, volume, position, null, 0f, 0f, false);

    /// <summary>Plays an item on an object, so the sound follows it.</summary>
    public static AudioObject? PlaySound(string name, Transform parent, float volume = 1f) => Play(name, volume, null, parent, 0f, 0f, false);

    /// <summary>Plays an item flat from the pool of sound objects; the handle answers only for this play.</summary>
    public static PlayingSound PlayPooled(string name, float volume = 1f) => Handle(Play(name, volume, null, null, 0f, 0f, true));

    /// <summary>Plays an item at a world position from the pool of sound objects.</summary>
    public static PlayingSound PlayPooled(string name, Vector3 position, float volume = 1f) => Handle(Play(name, volume, position, null, 0f, 0f, true));

    /// <summary>Plays an item on an object from the pool of sound objects; the sound leaves the object when it ends.</summary>
    public static PlayingSound PlayPooled(string name, Transform parent, float volume = 1f) => Handle(Play(name, volume, null, parent, 0f, 0f, true));

    static PlayingSound Handle(AudioObject? sound) => sound is null ? default : new PlayingSound(sound);

    /// <summary>Stops every playing sound of the item, fading out over <paramref name="fadeOut"/> seconds.</summary>
    public static void StopSound(string name, float fadeOut = 0f)
    {
        foreach (var sound in PlayingCopy())
            if (sound.ItemName == name)
                sound.Stop(fadeOut);
    }

    public static bool IsPlaying(string name)
    {
        foreach (var sound in Playing)
            if (sound.Exists() && sound.ItemName == name && sound.IsPlaying)
                return true;
        return false;
    }

    /// <summary>Plays an item as the music track, ending any playlist; the previous track crossfades out.</summary>
    public static AudioObject? PlayMusic(string name, float volume = 1f, float delay = 0f, float startTime = 0f)
    {
        playlist = null;
        return StartTrack(name, volume, delay, startTime);
    }

    /// <summary>Plays a playlist from its first item; false (logged) when no controller has it.</summary>
    public static bool PlayMusicPlaylist(string name)
    {
        var found = FindPlaylist(name);
        if (found is null)
        {
            Debug.LogWarning($"Audio playlist \"{name}\" not found.");
            return false;
        }
        playlist = found;
        playlistPosition = 0;
        return PlayPlaylistItem();
    }

    public static void StopMusic(float fadeOut = 0f)
    {
        playlist = null;
        if (music.Exists())
            music.Stop(fadeOut);
        music = null;
    }

    /// <summary>Pauses every sound and the music.</summary>
    public static void PauseAll(float fadeOut = 0f)
    {
        foreach (var sound in PlayingCopy())
            sound.Pause(fadeOut);
    }

    public static void UnpauseAll(float fadeIn = 0f)
    {
        foreach (var sound in PlayingCopy())
            sound.Unpause(fadeIn);
    }

    public static void StopAll(float fadeOut = 0f)
    {
        StopMusic(fadeOut);
        foreach (var sound in PlayingCopy())
            sound.Stop(fadeOut);
    }

    public static AudioCategory? GetCategory(string name)
    {
        foreach (var controller in Controllers)
            foreach (var category in controller.Categories)
                if (category.Name == name)
                    return category;
        return null;
    }

    public static void SetCategoryVolume(string name, float volume)
    {
        if (GetCategory(name) is { } category)
            category.Volume = volume;
        else
            Debug.LogWarning($"Audio category \"{name}\" not found.");
    }

    static AudioObject? Play(string name, float volume, Vector3? position, Transform? parent, float delay, float startTime, bool pooled)
    {
        if (!TryFind(name, out var item, out var category))
        {
            // Said once per name: the same missing sound is usually asked for again and again.
            if (ReportedMissing.Add(name))
                Debug.LogWarning($"Audio item \"{name}\" not found.");
            return null;
        }
        var clips = item.Clips;
        if (clips.Count == 0)
        {
            Debug.LogWarning($"Audio item \"{name}\" has no clips.");
            return null;
        }
        var clip = clips.Count == 1 ? clips[0] : clips[variety.Next(clips.Count)];
        if (!clip.Exists())
        {
            Debug.LogWarning($"Audio item \"{name}\" has a missing clip.");
            return null;
        }
        var sound = pooled ? TakeFree() : null;
        var go = sound?.gameObject ?? new GameObject(ObjectName(name));
        var placed = position.HasValue || parent.Exists();
        if (parent.Exists())
            go.transform.SetParent(parent, false);
        else if (position is { } at)
            go.transform.position = at;
        if (sound is null)
        {
            sound = go.AddComponent<AudioObject>();
            sound.pooled = pooled;
        }
        else
        {
            go.name = ObjectName(name);
            go.SetActive(true);
        }
        sound.Begin(item, category, clip, item.Volume * volume * Vary(item.VolumeVariation), Vary(item.PitchVariation),
            placed ? item.SpatialBlend : 0f, delay, startTime);
        Playing.RemoveAll(static s => !s.Exists());
        Playing.Add(sound);
        return sound;
    }

    /// <summary>
    /// Makes pooled sound objects, each with its source, until <paramref name="count"/> wait free, and the object
    /// name of every item known now: a mission gives the pool the room its busiest moments need while it loads, not
    /// in the middle of its first big fight.
    /// </summary>
    public static void ReservePooled(int count)
    {
        Playing.EnsureCapacity(count);
        while (Free.Count < count)
        {
            var sound = new GameObject(PooledObjectName).AddComponent<AudioObject>();
            sound.pooled = true;
            sound.Prepare();
            Recycle(sound);
        }
        foreach (var controller in Controllers)
            foreach (var category in controller.Categories)
                foreach (var item in category.Items)
                    ObjectName(item.Name);
    }

    /// <summary>The pooled sound objects there are, free or playing: the most pooled sounds that can hang on one object at once.</summary>
    public static int PooledCount
    {
        get
        {
            var count = 0;
            foreach (var sound in Free)
                if (sound.Exists())
                    count++;
            foreach (var sound in Playing)
                if (sound.pooled && sound.Exists())
                    count++;
            return count;
        }
    }

    static AudioObject? TakeFree()
    {
        // Pooled objects left in an unloaded scene went with it.
        while (Free.TryPop(out var sound))
            if (sound.Exists())
                return sound;
        return null;
    }

    static string ObjectName(string item)
    {
        if (!ObjectNames.TryGetValue(item, out var name))
            ObjectNames.Add(item, name = "Audio: " + item);
        return name;
    }

    /// <summary>Takes back the object of a pooled sound that ended: off, at the scene's root, and its handles dead.</summary>
    internal static void Recycle(AudioObject sound)
    {
        sound.play++;
        sound.ending = null;
        sound.endingLead = 0f;
        Playing.Remove(sound);
        var go = sound.gameObject;
        go.SetActive(false);
        var t = go.transform;
        if (t.parent is not null)
            t.SetParent(null, false);
        // As a new object starts: the next play may hang it on an object, where it keeps its local pose.
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
        Free.Push(sound);
    }

    // 1 plus or minus up to the variation.
    static float Vary(float variation) => variation > 0f ? 1f + variation * (2f * variety.NextSingle() - 1f) : 1f;

    static AudioObject? StartTrack(string name, float volume, float delay, float startTime)
    {
        var crossfade = Controllers.Count > 0 ? Controllers[0].MusicCrossfadeTime : 0f;
        var previous = music;
        var track = Play(name, volume, null, null, delay, startTime, false);
        if (!track.Exists())
            return null;
        track.gameObject.name = MusicObjectName;
        DontDestroyOnLoad(track.gameObject);
        if (previous.Exists())
        {
            previous.Stop(crossfade);
            track.FadeIn(crossfade);
        }
        if (playlist is not null)
        {
            track.endingLead = crossfade;
            track.ending = OnTrackEnding;
        }
        music = track;
        return track;
    }

    static bool PlayPlaylistItem()
    {
        var list = playlist!;
        for (var tried = 0; tried < list.Items.Count; tried++)
        {
            if (playlistPosition >= list.Items.Count)
            {
                if (!list.Loop)
                    break;
                playlistPosition = 0;
            }
            if (StartTrack(list.Items[playlistPosition++], 1f, 0f, 0f).Exists())
                return true;
        }
        playlist = null;
        return false;
    }

    static void OnTrackEnding(AudioObject track)
    {
        if (playlist is not null && track == music)
            PlayPlaylistItem();
    }

    static bool TryFind(string name, out AudioItem item, out AudioCategory category)
    {
        if (Index.Count == 0 || !Index.ContainsKey(name))
            BuildIndex();
        var found = Index.TryGetValue(name, out var entry);
        (item, category) = entry;
        return found;
    }

    // Items may be added after a controller is enabled, so a miss rebuilds the index.
    static void BuildIndex()
    {
        Index.Clear();
        foreach (var controller in Controllers)
            foreach (var category in controller.Categories)
                foreach (var item in category.Items)
                    Index.TryAdd(item.Name, (item, category));
    }

    static AudioPlaylist? FindPlaylist(string name)
    {
        foreach (var controller in Controllers)
            foreach (var list in controller.Playlists)
                if (list.Name == name)
                    return list;
        return null;
    }

    static AudioObject[] PlayingCopy()
    {
        Playing.RemoveAll(static s => !s.Exists());
        return [.. Playing];
    }

    static void ResetState()
    {
        variety = new Random(GameRandom.ResetSeed);
        Controllers.Clear();
        Index.Clear();
        Playing.Clear();
        Free.Clear();
        ObjectNames.Clear();
        ReportedMissing.Clear();
        music = null;
        playlist = null;
        playlistPosition = 0;
    }
}
