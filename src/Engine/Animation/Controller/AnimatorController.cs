namespace Engine.Animation;

/// <summary>The description animators run: parameters and layers of states. Shared by every animator using it.</summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorControllerParameter> parameters = [];
    readonly List<AnimatorControllerLayer> layers = [];

    public string name { get; } = name;

    public IReadOnlyList<AnimatorControllerParameter> parameterList => parameters;

    public IReadOnlyList<AnimatorControllerLayer> layerList => layers;

    /// <summary>Every clip of every state, blend trees opened.</summary>
    public IEnumerable<AnimationClip> animationClips => layers.SelectMany(l => l.stateList).SelectMany(s => Clips(s.motion)).Distinct();

    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        parameters.Add(new AnimatorControllerParameter(parameterName, type, defaultValue));
        return this;
    }

    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var layer = new AnimatorControllerLayer(layerName);
        layers.Add(layer);
        return layer;
    }

    static IEnumerable<AnimationClip> Clips(Motion? motion) => motion switch
    {
        AnimationClip clip => [clip],
        BlendTree tree => tree.childMotions.SelectMany(c => Clips(c.motion)),
        _ => [],
    };
}
