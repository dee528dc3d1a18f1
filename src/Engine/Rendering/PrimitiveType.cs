/*
 * Selects the shape PrimitiveMeshes.Build makes; a value without a case there throws.
 */
namespace Engine.Rendering;

public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
