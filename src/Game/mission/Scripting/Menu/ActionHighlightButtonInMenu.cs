/*
 * Drives the highlight of one menu button, found by name, in one of two modes chosen by "Hide".
 * Showing passes the localized tooltip text and the duration to the control and then hands it the
 * analytics index; hiding only calls Hide on it.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Highlights a tutorial-aware menu button with a tooltip for a while, or with "Hide" takes the highlight away; the
/// button's next tap is reported under the step's analytics index.
/// </summary>
public class ActionHighlightButtonInMenu : MenuButtonAction
{
    const string TooltipOnly = "Tooltip";

    public string? TooltipText;
    public float Duration;
    public int AnalyticsIndex = -1;
    public bool Hide;
    public bool LogTap = true;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        TooltipText = dataArg.GetString("Text");
        ButtonName = dataArg.GetString("Button");
        Duration = MissionDocumentReader.RequiredFloat(dataArg, "Duration", Where);
        Hide = MissionDocumentReader.RequiredBool(dataArg, "Hide", Where);
        // Optional, unlike "Duration" and "Hide": a document without the key gets -1, the same as
        // the field's default.
        AnalyticsIndex = dataArg.GetInt("AnalyticsIndex") ?? -1;
        LogTap = dataArg.GetBoolean("LogTap") ?? true;
        Button = ScriptObjects.FindActive(ButtonName);
        return true;
    }

    public override void ExecuteAction()
    {
        if (Control() is not { } control)
            return;
        // Returns early, so text, duration and analytics index play no part when hiding.
        if (Hide)
        {
            control.Hide();
            return;
        }
        control.Highlight(LocalizationController.GetSingleText(TooltipText ?? string.Empty), Duration);
        control.LogAnalytics(AnalyticsIndex);
        // Decided by the button's name alone, with case respected: "ShopTooltip" turns the frame
        // off, "Shoptooltip" does not. A null name yields null, which is not true, so the frame
        // stays.
        if (ButtonName?.Contains(TooltipOnly, StringComparison.Ordinal) == true)
            control.TurnOffFrame();
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Text"] = TooltipText;
        itemArg["Button"] = WrittenName;
        itemArg["Duration"] = Duration;
        itemArg["Hide"] = Hide;
        itemArg["AnalyticsIndex"] = AnalyticsIndex;
        itemArg["LogTap"] = LogTap;
    }
}
