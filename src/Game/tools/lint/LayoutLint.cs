using Engine.SceneManagement.Documents;
using Engine.UI;
using Newtonsoft.Json.Linq;

/// <summary>
/// The names a scene or template document uses, resolved against the game: each component's type and the members
/// its fields set, each wired call's method on the object it targets, each localised text's key, each sprite, each
/// audio name, and each text's characters against the glyphs the window draws.
/// </summary>
public sealed class LayoutLint(IReadOnlySet<string> localisationKeys, Func<string, bool> spriteExists, AudioLint audio)
{
    readonly HashSet<Type> named = [];

    /// <summary>The component types the documents checked so far name.</summary>
    public IReadOnlySet<Type> Named => named;

    public void Check(IReadOnlyList<LayoutNode> roots, string where, ICollection<string> faults)
    {
        var byPath = roots.SelectMany(r => r.SelfAndDescendants()).GroupBy(n => n.Path).ToDictionary(g => g.Key, g => g.First());
        foreach (var node in byPath.Values)
            foreach (var item in node.Components)
                CheckComponent(item, node.Path, byPath, where, faults);
    }

    void CheckComponent(JObject item, string path, IReadOnlyDictionary<string, LayoutNode> byPath, string where, ICollection<string> faults)
    {
        var typeName = (string?)item["type"] ?? "";
        if (SceneComponentTypes.Find(typeName) is not { } type)
        {
            faults.Add($"{where}: {path} has the component \"{typeName}\", which no document may name");
            return;
        }
        named.Add(type);
        if (item["fields"] is not JObject fields)
            return;
        foreach (var (member, value) in fields)
        {
            if (SceneComponentTypes.MemberType(type, member) is not { } memberType)
                faults.Add($"{where}: {path} {typeName} has no member \"{member}\"");
            else if (value is not null)
            {
                var at = $"{path} {typeName}.{member}";
                CheckValue(memberType, value, at, byPath, where, faults);
                audio.Check(type, member, memberType, value, at, where, faults);
            }
        }
        if (typeName == nameof(Text) && (string?)fields["text"] is { } shown && shown.Where(c => !DrawnGlyphs.Drawn(c)).Distinct().ToList() is [_, ..] undrawn)
            faults.Add($"{where}: {path} shows \"{shown}\", whose {string.Join(", ", undrawn.Select(c => $"U+{(int)c:X4}"))} the window has no glyph for");
        if (typeName == nameof(LocalizationText) && (string?)fields[nameof(LocalizationText.Key)] is { Length: > 0 } key && !localisationKeys.Contains(key))
            faults.Add($"{where}: {path} shows the key \"{key}\", which the localisation table lacks");
    }

    void CheckValue(Type memberType, JToken value, string at, IReadOnlyDictionary<string, LayoutNode> byPath, string where, ICollection<string> faults)
    {
        if (memberType == typeof(Sprite) || memberType == typeof(Sprite[]) || memberType == typeof(List<Sprite>))
        {
            foreach (var sprite in value is JArray list ? list.Values<string>() : [(string?)value])
                if (sprite is { Length: > 0 } && !spriteExists(sprite))
                    faults.Add($"{where}: {at} names the sprite \"{sprite}\", which is not under the resources");
            return;
        }
        foreach (var call in value.SelectTokens("persistentCalls[*]").OfType<JObject>())
            CheckCall(call, at, byPath, where, faults);
    }

    // The method must reach a component of the target object; a target outside the document (an object of the scene a
    // template is placed in) must at least be a method some document component has.
    void CheckCall(JObject call, string at, IReadOnlyDictionary<string, LayoutNode> byPath, string where, ICollection<string> faults)
    {
        var method = (string?)call["method"] ?? "";
        var argument = call["argument"] is { Type: not JTokenType.Null } ? typeof(string) : null;
        var target = (string?)call["target"]?["ref"];
        var receivers = target is not null && byPath.TryGetValue(target, out var node)
            ? node.Components.Select(c => SceneComponentTypes.Find((string?)c["type"] ?? "")).OfType<Type>()
            : SceneComponentTypes.All;
        if (!receivers.Any(t => SceneComponentTypes.ReceivesMessage(t, method, argument)))
            faults.Add($"{where}: {at} calls \"{method}\" on {target ?? "nothing"}, where nothing receives it");
    }
}
