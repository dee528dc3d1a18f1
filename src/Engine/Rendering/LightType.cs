/*
 * Selects how a Light shines; Light itself starts as Point, although Spot is the zero value.
 */
namespace Engine.Rendering;

public enum LightType
{
    Spot,
    Directional,
    Point,
}
