/*
 * Names three shadow modes; an unset field holds Disable, value 0.
 */
namespace Engine.Rendering;

public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}
