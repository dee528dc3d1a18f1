namespace Engine.AI;

/// <summary>Agent dimensions and grid resolution a navigation mesh is baked for.</summary>
public struct NavMeshBuildSettings
{
    public float agentRadius;
    public float agentHeight;
    /// <summary>Highest step the agent climbs.</summary>
    public float agentClimb;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float agentSlope;
    /// <summary>Grid cell width in metres; 0 picks a third of the agent radius.</summary>
    public float voxelSize;

    public NavMeshBuildSettings()
    {
        agentRadius = 0.5f;
        agentHeight = 2f;
        agentClimb = 0.4f;
        agentSlope = 45f;
        voxelSize = 0f;
    }

    internal readonly float CellSize => voxelSize > 0f ? voxelSize : MathF.Max(0.05f, agentRadius / 3f);
}
