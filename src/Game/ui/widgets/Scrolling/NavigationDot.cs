/*
 * Four setters each pass their own colour to Show, which does the drawing. Nothing remembers the
 * state: the last call decides what is seen. Hide disables both images, and any setter brings the
 * dot back.
 */
using Engine.UI;

/// <summary>A step on a progress path, coloured by its state and outlined while selected.</summary>
public class NavigationDot : Behaviour
{
    public Color Completed;
    public Color Locked;
    public Color CanPlay;
    public Color CantPlay;
    public Image? Dot;
    public Image? Outline;

    public void SetCompleted(bool selected) => Show(Completed, selected);

    public void SetLocked(bool selected) => Show(Locked, selected);

    public void SetCanPlay(bool selected) => Show(CanPlay, selected);

    public void SetCantPlay(bool selected) => Show(CantPlay, selected);

    public void Hide()
    {
        if (Dot.Exists())
            Dot.enabled = false;
        if (Outline.Exists())
            Outline.enabled = false;
    }

    /// <summary>
    /// Enabling the dot here undoes an earlier Hide; the outline follows the selection alone.
    /// Either image may be absent.
    /// </summary>
    void Show(Color color, bool selected)
    {
        if (Dot.Exists())
        {
            Dot.enabled = true;
            Dot.color = color;
        }
        if (Outline.Exists())
            Outline.enabled = selected;
    }
}
