/// <summary>The four corner points, in the decal's own axes, that must all land on the hit collider.</summary>
public static class CustomDecalHelper
{
    public static readonly Vector3[] LocalPointsForRaycast =
    [
        new(-0.35f, 0.35f, -0.04f), new(0.35f, -0.35f, -0.04f), new(0.35f, 0.35f, -0.04f), new(-0.35f, -0.35f, -0.04f),
    ];
}
