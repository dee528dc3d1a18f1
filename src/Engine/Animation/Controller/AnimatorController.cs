namespace Engine.Animation;

/// <summary>The description animators run: parameters and layers of states. An asset: shared by every animator given
/// it, loaded by name from a ".controller" document, and copied whole (its clips shared) by Instantiate.</summary>
public sealed class AnimatorController : EngineObject
{
    readonly List<AnimatorControllerParameter> parameters = [];
    readonly List<AnimatorControllerLayer> layers = [];

    public AnimatorController(string name) => this.name = name;

    AnimatorController()
        : this("")
    {
    }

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
