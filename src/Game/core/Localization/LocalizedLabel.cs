using Engine.UI;

/// <summary>Puts a localised text on a label, switching the label to right-to-left first for Arabic and back otherwise.</summary>
public static class LocalizedLabel
{
    public static void Set(Text label, string text)
    {
        label.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        label.text = text;
    }
}
