using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

/// <summary>
/// The audio names a document's components set: a text member named for a sound ("ClickSound", "AudioID",
/// "OpeningSoundName", "AudioItemName"...) names an audio item, and the scene audio items' categories name categories;
/// each must be declared by the audio item document, as the audio controllers look items up by name alone.
/// </summary>
public sealed partial class AudioLint(IReadOnlySet<string> items, IReadOnlySet<string> categories)
{
    /// <summary>The item and category names of the audio item document under <paramref name="content"/>; none when it is missing.</summary>
    public static AudioLint Read(string content, ICollection<string> faults)
    {
        var file = Path.Combine(content, SceneAudioItems.DocumentPath);
        if (!File.Exists(file))
            return new(new HashSet<string>(), new HashSet<string>());
        try
        {
            var document = JObject.Parse(File.ReadAllText(file));
            return new(Names(document, "Categories[*].Items[*].Name"), Names(document, "Categories[*].Name"));
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            faults.Add($"{SceneAudioItems.DocumentPath}: not a JSON document: {e.Message}");
            return new(new HashSet<string>(), new HashSet<string>());
        }
    }

    public void Check(Type component, string member, Type memberType, JToken value, string at, string where, ICollection<string> faults)
    {
        if (component == typeof(SceneAudioItems) && member == nameof(SceneAudioItems.Categories))
        {
            foreach (var category in Texts(value).Where(c => !categories.Contains(c)))
                faults.Add($"{where}: {at} names the audio category \"{category}\", which no audio item document declares");
        }
        else if (NamesASound(memberType, member))
        {
            foreach (var item in Texts(value).Where(i => !items.Contains(i)))
                faults.Add($"{where}: {at} names the audio item \"{item}\", which no audio item document declares");
        }
    }

    static bool NamesASound(Type memberType, string member) =>
        (memberType == typeof(string) || typeof(IEnumerable<string>).IsAssignableFrom(memberType)) && SoundMember().IsMatch(member);

    // An empty name plays nothing, on purpose.
    static IEnumerable<string> Texts(JToken value) =>
        (value is JArray list ? list.Values<string>() : [(string?)value]).OfType<string>().Where(t => t.Length > 0);

    static HashSet<string> Names(JObject document, string path) =>
        [.. document.SelectTokens(path).Select(t => (string?)t).OfType<string>()];

    [GeneratedRegex("(Sound|Audio)(ID|Name|ItemName)?$")]
    private static partial Regex SoundMember();
}
