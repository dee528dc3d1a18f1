namespace Engine.Rendering;

/// <summary>One effect's settings in a volume profile.</summary>
public abstract class VolumeComponent
{
    public bool active { get; set; } = true;
}
