/*
 * Lists two sizing choices: constant pixels or scaling with the screen.
 */
namespace Engine.UI;

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}
