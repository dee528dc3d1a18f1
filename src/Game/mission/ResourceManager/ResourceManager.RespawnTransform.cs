public partial class ResourceManager
{
    /// <summary>A position and a rotation, three floats each.</summary>
    public record struct RespawnTransform(Vector3 Position, Vector3 Rotation);
}
