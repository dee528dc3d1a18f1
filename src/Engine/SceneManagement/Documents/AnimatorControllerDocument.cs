using Engine.Animation;
using Newtonsoft.Json.Linq;
using static Engine.SceneManagement.Documents.DocumentItems;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// Reads an animator controller from its document (a ".controller" file):
/// <code>
/// { "parameters": [ {"name": "Speed", "type": "Float", "default": 0} ],
///   "clips": [ {"name": "Drive_A", "length": 12, "loop": false, "humanoid": "Walk",
///               "curves": [ {"path": "Body", "type": "Transform", "property": "localPosition.z", "keys": [[0, 0], [12, 60]]} ],
///               "events": [ {"time": 11.5, "function": "Arrived", "int": 1, "float": 0.5, "string": "gate"} ],
///               "settings": {"rootVelocity": [0, 0, 1.5]} },
///             "MissionManager/CarClips/Drive_B" ],
///   "layers": [ {"name": "Base Layer", "defaultState": "Idle", "settings": {"defaultWeight": 1, "iKPass": false, "blendingMode": "Override"},
///                "mask": ["Spine", "Head"] (the bones the layer animates; all of them without one),
///                "states": [ {"name": "Idle", "motion": "Drive_A", "settings": {"speed": 1, "tag": ""},
///                             (or "blendTree": {"parameter": "Speed", "synchronizeChildren": false,
///                                               "children": [ {"motion": "Walk", "threshold": 0}, {"motion": "Run", "threshold": 1} ]}),
///                             "transitions": [ {"to": "Walk", "conditions": [ {"mode": "Greater", "parameter": "Speed", "threshold": 0.1} ],
///                                               "settings": {"hasExitTime": false, "duration": 0.25}} ] } ],
///                "anyState": [ ...transitions... ] } ] }
/// </code>
/// A clip is written in place (<see cref="AnimationClipDocument"/>) or named by the resource path of its ".anim"
/// document, which scene documents can name too; "settings" set the public properties of the layer, state or
/// transition. Faults throw <see cref="SceneDocumentException"/> naming their place.
/// </summary>
public static class AnimatorControllerDocument
{
    public static AnimatorController Read(JObject document, string where)
    {
        Keys(document, where, "name", "parameters", "clips", "layers");
        var controller = new AnimatorController((string?)document["name"] ?? Path.GetFileNameWithoutExtension(where));
        foreach (var (item, at) in Items(document, "parameters", where))
        {
            Keys(item, at, "name", "type", "default");
            controller.AddParameter(Text(item, "name", at), SceneFieldWriter.ReadValue<AnimatorControllerParameterType>(Required(item, "type", at), at + ".type"),
                item["default"] is { } value ? SceneFieldWriter.ReadValue<float>(value, at + ".default") : 0f);
        }
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var (clip, at) in Clips(document, where))
        {
            if (!clips.TryAdd(clip.name, clip))
                throw new SceneDocumentException($"{at}: another clip is named \"{clip.name}\".");
        }
        foreach (var (item, at) in Items(document, "layers", where))
            Layer(controller, clips, item, at);
        return controller;
    }

    // Each item is a clip written in place or the resource path of a clip document.
    static IEnumerable<(AnimationClip Clip, string At)> Clips(JObject document, string where)
    {
        if (document["clips"] is null)
            yield break;
        if (document["clips"] is not JArray list)
            throw new SceneDocumentException($"{where}.clips: expected a list.");
        for (var i = 0; i < list.Count; i++)
        {
            var at = $"{where}.clips[{i}]";
            yield return (list[i] switch
            {
                JObject item => AnimationClipDocument.Read(item, at),
                JValue { Type: JTokenType.String } path => AnimationClipDocument.Load((string)path!, at),
                _ => throw new SceneDocumentException($"{at}: expected a clip or the path of a clip document."),
            }, at);
        }
    }

    static void Layer(AnimatorController controller, Dictionary<string, AnimationClip> clips, JObject item, string at)
    {
        Keys(item, at, "name", "defaultState", "states", "anyState", "mask", "settings");
        var layer = controller.AddLayer(Text(item, "name", at));
        if (item["mask"] is { } mask)
            layer.avatarMask = Mask(mask, at + ".mask");
        foreach (var (state, stateAt) in Items(item, "states", at))
        {
            Keys(state, stateAt, "name", "motion", "blendTree", "transitions", "settings");
            Motion? motion = null;
            if (state["motion"] is { } motionName)
                motion = ClipNamed(clips, motionName, stateAt + ".motion");
            if (state["blendTree"] is { } tree)
                motion = motion is null ? Tree(clips, tree as JObject ?? throw new SceneDocumentException($"{stateAt}.blendTree: expected an object."), Text(state, "name", stateAt), stateAt + ".blendTree")
                    : throw new SceneDocumentException($"{stateAt}: a state has a \"motion\" or a \"blendTree\", not both.");
            var added = layer.AddState(Text(state, "name", stateAt), motion);
            foreach (var (transition, transitionAt) in Items(state, "transitions", stateAt))
                Transition(added.AddTransition(Destination(transition, transitionAt)), transition, transitionAt);
            Settings(added, state, stateAt);
        }
        foreach (var (transition, transitionAt) in Items(item, "anyState", at))
            Transition(layer.AddAnyStateTransition(Destination(transition, transitionAt)), transition, transitionAt);
        foreach (var transition in layer.anyStateTransitionList.Concat(layer.stateList.SelectMany(s => s.transitionList)))
            if (layer.FindState(Animator.StringToHash(transition.destinationState)) is null)
                throw new SceneDocumentException($"{at}: a transition leads to \"{transition.destinationState}\", which is not a state of the layer.");
        if (item["defaultState"] is { } defaultState)
            layer.defaultState = layer.FindState(Animator.StringToHash((string?)defaultState ?? ""))
                ?? throw new SceneDocumentException($"{at}.defaultState: there is no state \"{defaultState}\".");
        Settings(layer, item, at);
    }

    /// <summary>The bones a layer animates, by name.</summary>
    static AvatarMask Mask(JToken mask, string at) =>
        mask is JArray bones
            ? new AvatarMask([.. bones.Select((bone, i) => SceneFieldWriter.ReadValue<HumanBodyBones>(bone, $"{at}[{i}]"))])
            : throw new SceneDocumentException($"{at}: expected a list of bone names.");

    static AnimationClip ClipNamed(Dictionary<string, AnimationClip> clips, JToken name, string at) =>
        clips.TryGetValue((string?)name ?? "", out var clip) ? clip : throw new SceneDocumentException($"{at}: there is no clip \"{name}\" in the document.");

    /// <summary>A one-parameter blend of the document's clips by their thresholds.</summary>
    static BlendTree Tree(Dictionary<string, AnimationClip> clips, JObject item, string name, string at)
    {
        Keys(item, at, "parameter", "synchronizeChildren", "children");
        var tree = new BlendTree(name, Text(item, "parameter", at));
        if (item["synchronizeChildren"] is { } sync)
            tree.synchronizeChildren = SceneFieldWriter.ReadValue<bool>(sync, at + ".synchronizeChildren");
        foreach (var (child, childAt) in Items(item, "children", at))
        {
            Keys(child, childAt, "motion", "threshold");
            tree.AddChild(ClipNamed(clips, Required(child, "motion", childAt), childAt + ".motion"),
                SceneFieldWriter.ReadValue<float>(Required(child, "threshold", childAt), childAt + ".threshold"));
        }
        if (tree.childMotions.Count == 0)
            throw new SceneDocumentException($"{at}.children: a blend tree needs at least one child.");
        return tree;
    }

    static string Destination(JObject transition, string at)
    {
        Keys(transition, at, "to", "conditions", "settings");
        return Text(transition, "to", at);
    }

    static void Transition(AnimatorStateTransition transition, JObject item, string at)
    {
        foreach (var (condition, conditionAt) in Items(item, "conditions", at))
        {
            Keys(condition, conditionAt, "mode", "parameter", "threshold");
            transition.When(SceneFieldWriter.ReadValue<AnimatorConditionMode>(Required(condition, "mode", conditionAt), conditionAt + ".mode"),
                Text(condition, "parameter", conditionAt),
                condition["threshold"] is { } threshold ? SceneFieldWriter.ReadValue<float>(threshold, conditionAt + ".threshold") : 0f);
        }
        Settings(transition, item, at);
    }
}
