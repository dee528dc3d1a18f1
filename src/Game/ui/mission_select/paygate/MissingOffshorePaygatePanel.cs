/*
 * Fills in the pay gate's texts and stretches its side masks to the screen's edges. Awake only
 * fits the masks; OnCustomEnable fits them again and then reads the static
 * EquipItem.RequirementModelForPayGate, so the requirement must be set before the panel is
 * enabled. The heading in UpgradeText does not depend on it and is set even when it is missing.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

/// <summary>The pay gate that asks for more offshore cash: the amount needed, and side masks that reach the screen's edges.</summary>
public class MissingOffshorePaygatePanel : Behaviour
{
    public Text? CharacterLevelText;
    public RectTransform? CharacterLevelTransform;
    public Text? UpgradeText;
    public RectTransform? RightSeparator;
    public RectTransform? LeftSeparator;
    public RectTransform? RightMask;
    public RectTransform? LeftMask;

    protected override void Awake() => FitMasks();

    public void OnCustomEnable()
    {
        FitMasks();
        if (EquipItem.RequirementModelForPayGate is not { } requirement)
            Debug.LogError("The missing-offshore pay gate opened with no requirement to show.");
        else if (CharacterLevelText != null)
        {
            // Invariant "n0" groups thousands with commas whatever the device's culture: 12500
            // gives "12,500".
            LocalizedLabel.Set(CharacterLevelText, requirement.RequiredItem.NumberOfCardsForUpgrade.ToString("n0", CultureInfo.InvariantCulture) + " " + LocalizationController.GetSingleText("Offshore_Required"));
            // preferredWidth is measured from the text just set, so this has to follow the label's
            // update.
            if (CharacterLevelTransform != null)
                CharacterLevelTransform.sizeDelta = new Vector2(CharacterLevelText.preferredWidth, CharacterLevelTransform.sizeDelta.Y);
        }
        if (UpgradeText != null)
            LocalizedLabel.Set(UpgradeText, LocalizationController.GetSingleText("Paygate_Missing_Offshore"));
    }

    // Each mask runs from its separator to its edge of the screen, in the separator's own scale.
    void FitMasks()
    {
        if (RightSeparator != null && RightMask != null)
        {
            var x = MathHelper.RectTransformToScreenSpaceNoScale(RightSeparator).X;
            // Dividing by the scale turns screen pixels into the mask's units: width 1920, x 1500
            // and scale 0.5 give (1920 - 1500 - 1) / 0.5 = 838.
            RightMask.sizeDelta = new Vector2((Screen.width - x - 1f) / RightSeparator.lossyScale.X, RightMask.sizeDelta.Y);
        }
        if (LeftSeparator != null && LeftMask != null)
        {
            var x = MathHelper.RectTransformToScreenSpaceNoScale(LeftSeparator).X;
            LeftMask.sizeDelta = new Vector2(x / LeftSeparator.lossyScale.X, LeftMask.sizeDelta.Y);
        }
    }
}
