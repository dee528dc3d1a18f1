/*
 * Selects the branch ShapeQueries takes; its default arms handle Box.
 */
namespace Engine.Geometry;

internal enum ShapeType
{
    Sphere,
    Capsule,
    Box,
}
