/// <summary>The four corner points, in the decal's own axes, that must all land on the hit collider.</summary>
public static class CustomDecalHelper
{
    public static Vector3[] LocalPointsForRaycast = [];
    public static Ray[] DecalRays = new Ray[4];

    public static void SetUpCorners()
    {
        LocalPointsForRaycast =
        [
            new(-0.35f, 0.35f, -0.04f), new(0.35f, -0.35f, -0.04f), new(0.35f, 0.35f, -0.04f), new(-0.35f, -0.35f, -0.04f),
        ];
        DecalRays = new Ray[4];
    }
}
