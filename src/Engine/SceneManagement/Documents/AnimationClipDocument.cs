using System.Reflection;
using Engine.Animation;
using Newtonsoft.Json.Linq;
using static Engine.SceneManagement.Documents.DocumentItems;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// Reads an animation clip from its document: an ".anim" file, or an item of an animator controller's "clips".
/// <code>
/// {"name": "Drive_A", "length": 12, "loop": false, "humanoid": "Walk",
///  "curves": [ {"path": "Body", "type": "Transform", "property": "localPosition.z", "keys": [[0, 0], [12, 60]]} ],
///  "events": [ {"time": 11.5, "function": "Arrived", "int": 1, "float": 0.5, "string": "gate"} ],
///  "settings": {"rootVelocity": [0, 0, 1.5]}}
/// </code>
/// "humanoid" names one of <see cref="HumanoidClips"/> for the pose, length and root motion; "settings" set the
/// clip's public properties. A file's clip is named after the file unless it says otherwise.
/// </summary>
public static class AnimationClipDocument
{
    public static AnimationClip Read(JObject item, string at, string? fileName = null)
    {
        Keys(item, at, "name", "humanoid", "length", "loop", "curves", "events", "settings");
        var name = fileName is not null && item["name"] is null ? Path.GetFileNameWithoutExtension(fileName) : Text(item, "name", at);
        AnimationClip clip;
        if (item["humanoid"] is { } humanoid)
        {
            var pose = humanoid.Type == JTokenType.String ? (string)humanoid! : "";
            clip = typeof(HumanoidClips).GetMethod(pose, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)?.Invoke(null, null) as AnimationClip
                ?? throw new SceneDocumentException($"{at}.humanoid: there is no humanoid clip \"{pose}\".");
            clip.name = name;
        }
        else
            clip = new AnimationClip(name);
        if (item["length"] is { } length)
            clip.SetLength(SceneFieldWriter.ReadValue<float>(length, at + ".length"));
        if (item["loop"] is { } loop)
            clip.loop = SceneFieldWriter.ReadValue<bool>(loop, at + ".loop");
        foreach (var (curve, curveAt) in Items(item, "curves", at))
        {
            Keys(curve, curveAt, "path", "type", "property", "keys");
            var typeName = Text(curve, "type", curveAt);
            var type = typeName switch
            {
                nameof(GameObject) => typeof(GameObject),
                nameof(Transform) => typeof(Transform),
                _ => SceneComponentTypes.Find(typeName)
                    ?? throw new SceneDocumentException($"{curveAt}.type: the component type \"{typeName}\" is not registered."),
            };
            clip.SetCurve((string?)curve["path"] ?? "", type, Text(curve, "property", curveAt), Curve(Required(curve, "keys", curveAt), curveAt + ".keys"));
        }
        foreach (var (e, eventAt) in Items(item, "events", at))
        {
            Keys(e, eventAt, "time", "function", "int", "float", "string");
            clip.AddEvent(new AnimationEvent(SceneFieldWriter.ReadValue<float>(Required(e, "time", eventAt), eventAt + ".time"), Text(e, "function", eventAt))
            {
                intParameter = e["int"] is { } i ? SceneFieldWriter.ReadValue<int>(i, eventAt + ".int") : 0,
                floatParameter = e["float"] is { } f ? SceneFieldWriter.ReadValue<float>(f, eventAt + ".float") : 0f,
                stringParameter = (string?)e["string"],
            });
        }
        Settings(clip, item, at);
        return clip;
    }

    /// <summary>The clip document at that resource path; its absence is an error naming <paramref name="where"/>.</summary>
    public static AnimationClip Load(string path, string where) =>
        Resources.Load<AnimationClip>(path)
            ?? throw new SceneDocumentException($"{where}: there is no clip document \"{path}\" (.anim) under the resources.");

    /// <summary>A curve from its document form, a list of [time, value] keys.</summary>
    internal static AnimationCurve Curve(JToken keys, string at)
    {
        var curve = new AnimationCurve();
        foreach (var key in keys as JArray ?? throw new SceneDocumentException($"{at}: expected a list of [time, value] keys."))
        {
            var pair = SceneFieldWriter.ReadValue<float[]>(key, at);
            if (pair.Length != 2)
                throw new SceneDocumentException($"{at}: a key is [time, value].");
            curve.AddKey(pair[0], pair[1]);
        }
        return curve;
    }
}
