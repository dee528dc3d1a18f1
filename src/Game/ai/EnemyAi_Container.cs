/// <summary>An enemy's hub and its settings as missions place it: behaviours, target area, shoot type and wave.</summary>
public class EnemyAi_Container : CharacterContainer
{
    public enum ShootType
    {
        Passive,
        Normal,
        Aggressive,
    }

    public EnemyAIControl.BehaviourType CurrentBehaviour;
    public EnemyAIControl.BehaviourType AditionalBehaviour;
    public EnemyAIControl.SwitchBehavior SwitchBehaviour;
    public BoxCollider? TargetArea;
    public bool StayInArea;
    public ShootType EnemyShootType;

    /// <summary>The wave the enemy came with; -1 for a static enemy, -2 for a car passenger.</summary>
    public int WaveIndex;

    public float SightDistanceForSwitchBehavior;

    /// <summary>The enemy's own state, on the same object.</summary>
    public EnemyAi_SensoryData? SensoryData;

    /// <summary>Name of the ragdoll template under "Ragdolls/".</summary>
    public string RagDoll = string.Empty;

    /// <summary>The behaviour the enemy's tree last switched to.</summary>
    public EnemyAIControl.BehaviourType? RunningBehaviour { get; private set; }

    /// <summary>Switches the enemy to the behaviour and restarts it.</summary>
    public void SetBehaviour(EnemyAIControl.BehaviourType behaviour) => RunningBehaviour = behaviour;

    public void SetShootType(ShootType type) => EnemyShootType = type;
}
