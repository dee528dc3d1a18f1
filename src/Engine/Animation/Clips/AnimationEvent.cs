namespace Engine.Animation;

/// <summary>A call by name at a time of a clip, made on the animated object's behaviours like SendMessage.
/// The receiver's parameter type picks the argument: int, float, string, an object type, the event itself, or none.</summary>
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

    public float floatParameter
    {
        get;
        set
        {
            field = value;
            boxedFloat = null;
        }
    }

    public int intParameter
    {
        get;
        set
        {
            field = value;
            boxedInt = null;
        }
    }

    // Boxed once per value: events fire every few frames on every character.
    object? boxedFloat;
    object? boxedInt;

    public string? stringParameter { get; set; }

    public EngineObject? objectReferenceParameter { get; set; }

    /// <summary>The field a receiver taking this parameter type gets.</summary>
    internal object? ArgumentFor(Type parameter) =>
        parameter == typeof(int) ? boxedInt ??= intParameter
        : parameter == typeof(float) ? boxedFloat ??= floatParameter
        : parameter == typeof(string) ? stringParameter
        : parameter == typeof(AnimationEvent) ? this
        : objectReferenceParameter;
}
