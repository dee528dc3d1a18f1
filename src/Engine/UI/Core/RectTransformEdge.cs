/*
 * Selects the axis and the anchor end (0 or 1) that RectTransform.SetInsetAndSizeFromParentEdge
 * pins to.
 */
namespace Engine.UI;

public enum RectTransformEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
