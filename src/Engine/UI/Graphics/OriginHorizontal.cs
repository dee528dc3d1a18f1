/*
 * Names the side from which a horizontal Image fill grows.
 */
namespace Engine.UI;

public enum OriginHorizontal
{
    Left,
    Right,
}
