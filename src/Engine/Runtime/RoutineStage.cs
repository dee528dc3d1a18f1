namespace Engine;

/// <summary>The three points of the frame where suspended routines are resumed.</summary>
internal enum RoutineStage
{
    AfterUpdate,
    FixedStep,
    EndOfFrame,
}
