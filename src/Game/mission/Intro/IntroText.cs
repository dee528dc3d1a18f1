using System.Globalization;
using Engine.UI;

/// <summary>One objective line of the intro panel.</summary>
public class IntroText : Behaviour
{
    /// <summary>The objective indexes of the HUD objective shown.</summary>
    public List<int> ObjectiveIndex = [];

    public Text? TextField;

    public void SetParameters(HUDObjective objArg)
    {
        ObjectiveIndex = [.. objArg.ObjectiveIndexes];
        if (!TextField.Exists())
            return;
        TextField.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        TextField.text = " - " + LocalizationController.GetSingleText(objArg.ObjectiveText).ToUpper(CultureInfo.InvariantCulture);
    }
}
