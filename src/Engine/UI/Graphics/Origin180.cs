/*
 * Names the edge whose midpoint a half-turn Image fill turns around.
 */
namespace Engine.UI;

public enum Origin180
{
    Bottom,
    Left,
    Top,
    Right,
}
