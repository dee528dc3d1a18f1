/*
 * Names the four ways a scrollbar's value can grow along its track, from the end at 0 to the end
 * at 1.
 */
namespace Engine.UI;

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
