using Engine.UI;

/// <summary>Fits a rank label's width to its text, on a scene event.</summary>
public class CalculatetextWidth : Behaviour
{
    public Text? RankText;
    public RectTransform? TextTransform;

    public void RecalculateTextWidth() => TextWidth.Fit(RankText, TextTransform);
}
