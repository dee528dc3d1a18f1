/*
 * Selects whether a filled Image is cut straight or swept around a point.
 */
namespace Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
