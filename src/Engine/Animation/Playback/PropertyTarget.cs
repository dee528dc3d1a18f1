namespace Engine.Animation;

/// <summary>Where an animated float goes.</summary>
internal abstract class PropertyTarget
{
    public abstract void Write(float value);
}
