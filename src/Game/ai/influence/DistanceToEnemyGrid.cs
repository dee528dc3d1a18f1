/// <summary>A position and the key a <see cref="HeapVector3"/> orders it by.</summary>
public struct DistanceToEnemyGrid(Vector3 position, float sqrDist)
{
    public Vector3 position = position;
    public float sqrDist = sqrDist;
}
