namespace Engine.UI;

/// <summary>Sets rectangles during a layout pass: every horizontal size first, then every vertical one.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
