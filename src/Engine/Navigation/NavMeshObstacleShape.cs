/*
 * Picks whether an obstacle's footprint uses size or radius and height.
 */
namespace Engine.AI;

public enum NavMeshObstacleShape
{
    Capsule,
    Box,
}
