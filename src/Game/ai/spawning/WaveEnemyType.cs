/// <summary>One enemy type of a wave: kind, count, behaviours, area and spawn point.</summary>
public class WaveEnemyType
{
    public Enumerations.EnemyType Name;
    /// <summary>
    /// Caps the type's first appearances: the controller creates one enemy per step while its tally
    /// is below this, so 3 gives serials 0, 1 and 2. Respawns of a repetitive wave carry the tally
    /// past it.
    /// </summary>
    public int Count;
    public int ShootTypeIndex;
    public EnemyAIControl.BehaviourType CurrentBehaviour;
    public EnemyAIControl.SwitchBehavior SwitchBehaviour;
    public EnemyAIControl.BehaviourType AdditionalBehaviour;
    public int SightRange;
    public GameObject? Area;
    public bool StayInArea;
    public Vector3 AreaPosition;
    public Vector3 AreaRotation;
    public Vector3 AreaScale;
    public Cover? SpawnPoint;
    public string SpawnPointName = string.Empty;
    public Vector3 SpawnPointPosition;

    /// <summary>Seconds before this type spawns; -1 takes the wave's timer.</summary>
    public float Timer = -1;

    public WaveEnemyType()
    {
    }

    /// <summary>
    /// Leaves the sight range, the area's position, rotation and scale, and the spawn point's name
    /// and position at their defaults, so a caller needing them sets them afterwards.
    /// </summary>
    public WaveEnemyType(Enumerations.EnemyType name, int count, int shootTypeIndex, EnemyAIControl.BehaviourType currentBehaviour,
        EnemyAIControl.SwitchBehavior switchBehaviour, EnemyAIControl.BehaviourType additionalBehaviour, GameObject? area, bool stayInArea,
        Cover? spawnPoint, float timer)
    {
        Name = name;
        Count = count;
        ShootTypeIndex = shootTypeIndex;
        CurrentBehaviour = currentBehaviour;
        SwitchBehaviour = switchBehaviour;
        AdditionalBehaviour = additionalBehaviour;
        Area = area;
        StayInArea = stayInArea;
        SpawnPoint = spawnPoint;
        // Overwrites the initial -1, so pass -1 to keep the wave's timer.
        Timer = timer;
    }
}
