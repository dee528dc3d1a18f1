namespace Engine;

/// <summary>Resumes at the end of the frame, after rendering and before deferred destruction.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
