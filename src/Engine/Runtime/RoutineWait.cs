namespace Engine;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    Operation,
    Task,
    Routine,
    EndOfFrame,
    FixedUpdate,
}
