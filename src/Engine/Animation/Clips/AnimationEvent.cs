namespace Engine.Animation;

/// <summary>A call by name at a time of a clip, made on the animated object's behaviours like SendMessage.
/// The argument is the string parameter if set, else the object, else the float if not 0, else the int if not 0,
/// else the event itself.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public string functionName { get; set; }

    public float floatParameter { get; set; }

    public int intParameter { get; set; }

    public string? stringParameter { get; set; }

    public EngineObject? objectReferenceParameter { get; set; }

    internal object Argument() =>
        stringParameter is not null ? stringParameter
        : objectReferenceParameter is not null ? objectReferenceParameter
        : floatParameter != 0f ? floatParameter
        : intParameter != 0 ? intParameter
        : this;
}
