using Engine.UI;

/// <summary>One row of the season pass popup's feature list: a tick when the pass has the feature, dimmed text when not.</summary>
public class SeasonPassFeature : Behaviour
{
    static readonly Color Missing = new(1f, 1f, 1f, 0.2f);

    public Image? Check;
    public Text? FeatureText;

    public void SetUpFeature(bool has, string text)
    {
        if (Check.Exists())
            Check.gameObject.SetActive(has);
        WidgetFill.Set(FeatureText, text);
        if (!has && FeatureText.Exists())
            FeatureText.color = Missing;
    }
}
