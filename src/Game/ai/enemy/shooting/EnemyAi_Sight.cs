/// <summary>The enemies' sight: whether one point sees another past the walls that block sight.</summary>
public class EnemyAi_Sight : Behaviour
{
    /// <summary>Layers 8 and 29 block sight tests.</summary>
    public const int SightLayers = 1 << 8 | 1 << 29;

    const float EyeHeight = 1.5f;

    /// <summary>A sphere of the radius passes from <paramref name="start"/> to <paramref name="end"/>, both raised to eye height, without touching a sight-blocking collider.</summary>
    public static bool IsVisiblePointToPointSpherecast(Vector3 start, Vector3 end, float radius)
    {
        var from = start + Vector3.UnitY * EyeHeight;
        var to = end + Vector3.UnitY * EyeHeight;
        var offset = to - from;
        var distance = offset.Length();
        return distance < 1e-5f || !Physics.SphereCast(from, radius, offset / distance, out _, distance, SightLayers, QueryTriggerInteraction.Ignore);
    }
}
