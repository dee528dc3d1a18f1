using Engine.UI;

/// <summary>
/// The screen marker that leads the player to one objective target. The objective rows colour, flash, fill and
/// retarget it through the members here; where it sits on screen is the guide controller's business.
/// </summary>
public class ObjectGuide : Behaviour
{
    static readonly Color White = new(1f, 1f, 1f, 1f);

    public Transform? TargetObject;
    public MissionObjective? Objective;
    public SmallSafe? SafeScript;
    public Vault? VaultScript;
    public Image? GuideIcon;
    public Image? GuideSmallIcon;
    public Image? GuideTimerCircle;
    public Image? GuideTimerCircleBig;
    public bool FlashBool;
    public Enumerations.InfoLogType _infoType;
    public Color CurrentColor = White;
    public Color _origColor = White;

    public void Flash(Enumerations.InfoLogType style)
    {
        FlashBool = true;
        _infoType = style;
    }

    /// <summary>Stops flashing; the icons show the current colour again, keeping their alpha.</summary>
    public void ResetFlash()
    {
        FlashBool = false;
        KeepAlpha(GuideIcon);
        KeepAlpha(GuideSmallIcon);
    }

    /// <summary>Back to the resting colour, timer circles emptied.</summary>
    public void ResetColor()
    {
        SetAllColors(_origColor);
        SetTimerFill(0f);
    }

    public void SetAllColors(Color color)
    {
        CurrentColor = color;
        foreach (var image in (ReadOnlySpan<Image?>)[GuideIcon, GuideSmallIcon, GuideTimerCircle, GuideTimerCircleBig])
        {
            if (image.Exists())
                image!.color = color;
        }
    }

    /// <summary>The colour becomes the resting one too; nothing is repainted.</summary>
    public void OverwriteOriginalColor(Color color) => CurrentColor = _origColor = color;

    public void ChangeIcon(Sprite? small, Sprite? icon)
    {
        if (GuideSmallIcon.Exists())
            GuideSmallIcon!.sprite = small;
        if (GuideIcon.Exists())
            GuideIcon!.sprite = icon;
    }

    public void SetTimerFill(float value)
    {
        if (GuideTimerCircle.Exists())
            GuideTimerCircle!.fillAmount = value;
        if (GuideTimerCircleBig.Exists())
            GuideTimerCircleBig!.fillAmount = value;
    }

    void KeepAlpha(Image? image)
    {
        if (image.Exists())
            image!.color = new Color(CurrentColor.r, CurrentColor.g, CurrentColor.b, image.color.a);
    }
}
