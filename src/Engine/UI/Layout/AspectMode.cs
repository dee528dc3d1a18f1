namespace Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>The largest rectangle of the ratio inside the parent.</summary>
    FitInParent,

    /// <summary>The smallest rectangle of the ratio that covers the parent.</summary>
    EnvelopeParent,
}
