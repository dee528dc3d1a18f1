/*
 * Names the corner a quarter-turn Image fill turns around, clockwise from bottom-left.
 */
namespace Engine.UI;

public enum Origin90
{
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
}
