using Assets.DataModels;
using Engine.AI;
using DrillState = Enumerations.DrillState;

/// <summary>
/// Sends an enemy to stop a drill the crew mounted in its drill region: decides whether it goes (one enemy at a
/// time, none while a player stands in the region), reserves the drill, times the stopping and releases it.
/// </summary>
public class EnemyAi_DismountDrillControl : Behaviour
{
    const float DefaultDismountDuration = 10f;
    const float DefaultResetDuration = 20f;
    const float LeastDrillingLeft = 20f;
    const float ApproachDistance = 1.35f;
    const float ApproachNavMeshRadius = 2f;

    [NonSerialized] Drill? _drillToDismount;
    [NonSerialized] float _dismountDuration;
    [NonSerialized] float _resetDismount;
    [NonSerialized] float _enemyDismountDuration = DefaultDismountDuration;
    [NonSerialized] float _enemyResetDismount = DefaultResetDuration;
    [NonSerialized] EnemyAi_Container? _enemy;

    /// <summary>The drill this enemy goes to stop, if any.</summary>
    public Drill? DrillToDismount => _drillToDismount;

    /// <summary>The countdown after a dismount ended or was given up.</summary>
    public float ResetTimeLeft => _resetDismount;

    protected override void Start()
    {
        _enemy ??= GetComponent<EnemyAi_Container>();
        var settings = GetDataControl.PlayerDataReceived ? MetaData.Config?.Enemy : null;
        _enemyDismountDuration = settings?.DismountDrillDuration ?? DefaultDismountDuration;
        _enemyResetDismount = settings?.DismountDrillReset ?? DefaultResetDuration;
    }

    /// <summary>Picks, at random, a drill of the enemy's region that is worth stopping, unless another enemy is already on the way.</summary>
    public bool ShouldIDismountDrill()
    {
        _enemy ??= GetComponent<EnemyAi_Container>();
        if (ResourceManager.Tickets is not { } tickets || tickets.DismountEnemies.Count > 0 || !_enemy.Exists())
            return false;
        foreach (var region in ResourceManager.AllDrillTriggers ?? [])
        {
            if (!region.Exists() || !region.BC.Exists() || !MathHelper.IsPointInBox(transform.position, region.BC))
                continue;
            if (AnyIn(_enemy.SensoryData.AllTargetts, region.BC))
                return false;
            var candidates = region.DrillsInBox.Where(IsWorthStopping).ToList();
            if (candidates.Count == 0)
                continue;
            _drillToDismount = candidates[GameRandom.Range(0, candidates.Count)];
            tickets.DismountEnemies.Add(_enemy);
            return true;
        }
        return false;
    }

    // Asked every frame by each enemy near a drill: a loop, not a query with a closure.
    static bool AnyIn(List<Transform> targets, BoxCollider box)
    {
        foreach (var target in targets)
            if (target.Exists() && MathHelper.IsPointInBox(target.position, box))
                return true;
        return false;
    }

    static bool IsWorthStopping(Drill drill) =>
        drill.Exists() && drill.gameObject.activeInHierarchy && drill.DrillState == DrillState.InProgress && !drill.ApproachInProgress
        && drill.DrillDuration - drill.CurrentDuration > LeastDrillingLeft && drill.CurrentStopsNumber < drill.NumberOfStops;

    /// <summary>The spot 1.35 m in front of the drill, on the walkable ground within 2 m; the drill counts as approached from now.</summary>
    public Vector3 GetDrillPosition()
    {
        if (!_drillToDismount.Exists())
            return transform.position;
        var drill = _drillToDismount.transform;
        var spot = drill.position + ApproachDistance * drill.forward;
        if (NavMesh.SamplePosition(spot, out var hit, ApproachNavMeshRadius, NavMesh.AllAreas))
            spot = hit.position;
        _drillToDismount.ApproachInProgress = true;
        return spot;
    }

    public bool IsDrillExist() => _drillToDismount.Exists();

    /// <summary>Starts the stopping time and turns the enemy to the drill; the other players see it on the same safe or vault.</summary>
    public void DismountInit()
    {
        if (!_drillToDismount.Exists())
            return;
        _dismountDuration = _enemyDismountDuration;
        _drillToDismount.StoppingInProgress = true;
        _enemy ??= GetComponent<EnemyAi_Container>();
        if (_enemy.Exists())
        {
            _enemy.SensoryData.DrillToDismount = _drillToDismount.gameObject;
            _enemy.NetworkControl?.DismountDrillOnClient(
                _drillToDismount.Safe.Exists() ? _drillToDismount.Safe.gameObject.name
                : _drillToDismount.Vault.Exists() ? _drillToDismount.Vault.gameObject.name
                : string.Empty);
        }
    }

    /// <summary>Counts the stopping time down; true once it has run out and the drill is stopped.</summary>
    public bool DismountDrillProcess(float tick)
    {
        _dismountDuration -= tick;
        if (_dismountDuration >= 0f)
            return false;
        if (_drillToDismount.Exists())
            _drillToDismount.StopDrill();
        _resetDismount = _enemyResetDismount;
        ResetDismountBuffer();
        return true;
    }

    /// <summary>The reserved drill is gone, or active and no longer drilling.</summary>
    public bool ShouldAbortDismount() =>
        !_drillToDismount.Exists() || _drillToDismount.gameObject.activeInHierarchy && _drillToDismount.DrillState != DrillState.InProgress;

    public void DismountDrillResetAfterAbort()
    {
        _dismountDuration = 0f;
        _resetDismount = _enemyResetDismount;
        ResetDismountBuffer();
    }

    /// <summary>Lets go of the drill here and on the other clients, and of the place in the dismount list.</summary>
    public void ResetDismountBuffer()
    {
        _enemy ??= GetComponent<EnemyAi_Container>();
        if (!_enemy.Exists())
            return;
        if (_drillToDismount.Exists())
        {
            _drillToDismount.ApproachInProgress = false;
            _drillToDismount.StoppingInProgress = false;
            if (ActionManager.Instance.Exists())
            {
                if (_drillToDismount.Safe.Exists())
                    ActionManager.SendContinueDrill(_drillToDismount.Safe.gameObject.name);
                if (_drillToDismount.Vault.Exists())
                    ActionManager.SendContinueDrill(_drillToDismount.Vault.gameObject.name);
            }
        }
        ResourceManager.Tickets?.DismountEnemies.Remove(_enemy);
        _enemy.SensoryData.DrillToDismount = null;
        _drillToDismount = null;
    }

    protected override void Update()
    {
        if (MPHelper.IsServer())
            CountReset(Time.deltaTime);
    }

    /// <summary>The countdown after a dismount; when it runs out the enemy's own place in the dismount list is freed, no one else's.</summary>
    public void CountReset(float deltaTime)
    {
        if (_resetDismount <= 0f)
            return;
        _resetDismount -= deltaTime;
        if (_resetDismount >= 0f)
            return;
        if (_enemy.Exists())
            ResourceManager.Tickets?.DismountEnemies.Remove(_enemy);
        _resetDismount = 0f;
    }
}
