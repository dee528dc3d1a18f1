namespace Engine.AI;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the requested end.</summary>
    PathComplete,
    /// <summary>The end cannot be reached; the path leads to the reachable point nearest to it.</summary>
    PathPartial,
    PathInvalid,
}
