using Engine.AI;

/// <summary>Keeps the car's navigation obstacle level, whatever the car's pitch and roll.</summary>
public class CarNavMeshFix : Behaviour
{
    [NonSerialized] Transform? _obstacle;

    protected override void Start() => _obstacle = GetComponentInChildren<NavMeshObstacle>(true)?.transform;

    protected override void Update()
    {
        if (_obstacle.Exists())
            LevelOut(transform, _obstacle);
    }

    /// <summary>Turns <paramref name="child"/> against the car's pitch and roll.</summary>
    public static void LevelOut(Transform car, Transform child)
    {
        var euler = car.localEulerAngles;
        child.localEulerAngles = new Vector3(-euler.X, 0f, -euler.Z);
    }
}
