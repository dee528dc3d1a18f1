namespace Engine.UI;

/// <summary>Where text (or a layout group's children) sits in its rectangle: row by row from the top.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
