using Engine.UI;

/// <summary>Fits a rank label's width to its text, so a longer rank never wraps or spills out of its box.</summary>
public class CalculatetextWidth : Behaviour
{
    public Text? RankText;
    public RectTransform? TextTransform;

    public void RecalculateTextWidth() => TextWidth.Fit(RankText, TextTransform);
}
