/// <summary>An enemy's behaviour control; its behaviour kinds are named by mission documents.</summary>
public class EnemyAIControl : Behaviour
{
    /// <summary>
    /// BehaviourManagerControl builds one pool of tree copies per value at Awake, so a new value
    /// needs its own case in AssetOf; without one it falls through to the Heavy tree.
    /// </summary>
    public enum BehaviourType
    {
        GoToArea,
        Normal,
        Sniper,
        Assault,
        /// <summary>
        /// Its pool is created with size 0 and no tree document, so SetBehavior has no prebuilt
        /// copy to give.
        /// </summary>
        DismountDrill,
        Shield,
        Drive,
        Idle,
        Patrol,
        GoTo,
        Heavy,
    }

    public enum SwitchBehavior
    {
        WhenSeePlayer,
        WhenAriveToTarget,
        Manually,
        None,
        OnShootout,
        WhenSeePlayerOrArriveToTarget,
        OnShootoutOrWhenSeePlayer,
    }

    public enum ShootType
    {
        Passive,
        Normal,
        Aggressive,
    }

    public enum GrenadeType
    {
        FlashBang,
        GasBang,
        None,
    }

    public enum PathAlternative
    {
        FindClosestCover,
        ApproachInClearArea,
    }
}
