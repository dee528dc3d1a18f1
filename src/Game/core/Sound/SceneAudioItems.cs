using Engine.Toolkit.AudioItems;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using WavReadAhead = Engine.Audio.WavReadAhead;

/// <summary>
/// Gives a mission scene the sound-effect items it plays by name (footsteps, shouts): an audio controller on this
/// object filled from the audio item document, with each category sent to its mixer group when the music controller
/// has made the mixer.
/// </summary>
public class SceneAudioItems : Behaviour
{
    public const string DocumentPath = "audio/sfx/audio_items.json";

    /// <summary>The categories of an audio item document, its clips read from the document's folder; none (logged)
    /// when the document is missing or broken. An item whose clips are all missing is left out, with a log line.</summary>
    public static List<AudioCategory> Load(string path) => Load(path, _ => true);

    /// <summary>The categories of the document that <paramref name="wanted"/> names; the others' clips are not read.</summary>
    public static List<AudioCategory> Load(string path, Func<string, bool> wanted)
    {
        try
        {
            return Read(JObject.Parse(File.ReadAllText(path)), path, wanted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidCastException)
        {
            Debug.LogError("Audio items: cannot read " + path + ": " + e.Message);
            return [];
        }
    }

    /// <summary>The category names this controller holds; none names every category.</summary>
    public List<string> Categories = [];

    /// <summary>Pooled sound objects made with the controller: the most sounds the scene plays at once.</summary>
    public int PooledSounds;

    // A category another controller already holds is not read again: the mission's audio templates and the scene's
    // own items share one document.
    protected override void Awake()
    {
        var held = FindObjectsOfType<AudioController>().SelectMany(c => c.Categories).Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        var controller = gameObject.AddComponent<AudioController>();
        controller.Categories = Load(Path.Combine(Application.contentPath, DocumentPath),
            name => (Categories.Count == 0 || Categories.Contains(name)) && !held.Contains(name));
        AudioController.ReservePooled(PooledSounds);
    }

    static List<AudioCategory> Read(JObject document, string path, Func<string, bool> wanted)
    {
        var folder = Path.GetDirectoryName(path) ?? string.Empty;
        // The clips are decoded side by side while the items are read in their order, which keeps the log's order.
        using var clips = new WavReadAhead(ClipsAhead(document, folder, wanted));
        var categories = new List<AudioCategory>();
        foreach (var entry in document["Categories"] as JArray ?? [])
        {
            if (entry is not JObject category || category.Value<string>("Name") is not { Length: > 0 } name)
            {
                Debug.LogError("Audio items: " + path + " has a category without a name.");
                continue;
            }
            if (!wanted(name))
                continue;
            var loaded = new AudioCategory { Name = name, MixerGroup = MixerGroup(category.Value<string>("MixerGroup")) };
            foreach (var item in category["Items"] as JArray ?? [])
            {
                if (ReadItem(item, folder, path, clips) is { } audioItem)
                    loaded.Items.Add(audioItem);
            }
            categories.Add(loaded);
        }
        return categories;
    }

    // The clip files of the wanted categories' items that are plain names; anything else is left to the reading.
    static IEnumerable<string> ClipsAhead(JObject document, string folder, Func<string, bool> wanted) =>
        from category in (document["Categories"] as JArray ?? []).OfType<JObject>()
        where category["Name"] is JValue { Type: JTokenType.String, Value: string { Length: > 0 } name } && wanted(name)
        from item in (category["Items"] as JArray ?? []).OfType<JObject>()
        from clip in item["Clips"] as JArray ?? []
        where clip is JValue { Type: JTokenType.String, Value: string file } && InFolder(file)
        select Path.Combine(folder, (string)clip!);

    // Clip names stay inside the document's folder.
    static bool InFolder(string file) => file.Length > 0 && !Path.IsPathRooted(file) && !file.Contains("..", StringComparison.Ordinal);

    static AudioItem? ReadItem(JToken token, string folder, string path, WavReadAhead clips)
    {
        if (token is not JObject item || item.Value<string>("Name") is not { Length: > 0 } name)
        {
            Debug.LogError("Audio items: " + path + " has an item without a name.");
            return null;
        }
        var audioItem = new AudioItem
        {
            Name = name,
            Volume = item.Value<float?>("Volume") ?? 1f,
            VolumeVariation = item.Value<float?>("VolumeVariation") ?? 0f,
            PitchVariation = item.Value<float?>("PitchVariation") ?? 0f,
            Loop = item.Value<bool?>("Loop") ?? false,
            SpatialBlend = item.Value<float?>("SpatialBlend") ?? 1f,
            MaxDistance = item.Value<float?>("MaxDistance") ?? 500f,
        };
        foreach (var clip in item["Clips"] as JArray ?? [])
        {
            if (clip.Value<string>() is not { } file || !InFolder(file))
            {
                Debug.LogError("Audio items: " + path + " item " + name + " names a bad clip file.");
                continue;
            }
            if (clips.Load(Path.Combine(folder, file)) is { } loaded)
                audioItem.Clips.Add(loaded);
        }
        if (audioItem.Clips.Count > 0)
            return audioItem;
        Debug.LogError("Audio items: " + path + " item " + name + " has no clip that could be read.");
        return null;
    }

    static Engine.Audio.AudioMixerGroup? MixerGroup(string? name) =>
        name is { Length: > 0 } && MusicControl.Instance is { Mixer: { } mixer } ? mixer.FindMatchingGroups(name).FirstOrDefault() : null;
}
