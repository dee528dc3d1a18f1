using Engine.UI;

/// <summary>One line of a requirement list: a text, an optional amount below it, and a tick or a cross.</summary>
public class RequirementInfo : Behaviour
{
    public Text? RequirementText;
    public Text? RequirementAmountText;
    public Image? CheckOutline;
    public Image? CheckIcon;
    public Sprite? CheckTrue;
    public Sprite? CheckFalse;
    public Color RequirementTrueColor = Color.green;
    public Color RequirementFalseColor = Color.red;

    public void SetRequirementInfo(bool met, string text, string amountText)
    {
        if (CheckOutline != null)
            CheckOutline.color = met ? RequirementTrueColor : RequirementFalseColor;
        if (CheckIcon != null)
            CheckIcon.sprite = met ? CheckTrue : CheckFalse;
        if (RequirementText != null)
            RequirementText.text = string.IsNullOrEmpty(amountText) ? text : text + "\n" + amountText;
    }
}
