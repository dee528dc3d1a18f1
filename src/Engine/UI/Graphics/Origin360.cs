/*
 * Names the direction from the centre where a full-turn fill starts.
 */
namespace Engine.UI;

public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
