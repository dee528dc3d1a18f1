using Engine.UI;

/// <summary>Fits a text's rectangle to the width its content needs, keeping the height.</summary>
public static class TextWidth
{
    public static void Fit(Text? text, RectTransform? rect)
    {
        if (text.Exists() && rect.Exists())
            rect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, text.preferredWidth);
    }
}
