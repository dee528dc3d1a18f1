using Engine.Animation;

/// <summary>When the clip of this name is used, these clips are retired with it.</summary>
public class DisabledClips : Behaviour
{
    public string ClipName = string.Empty;
    public List<AnimationClip> Disabled = [];
}
