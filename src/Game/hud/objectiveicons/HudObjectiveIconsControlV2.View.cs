using System.Globalization;
using Status = Enumerations.IconStatus;
using InfoLogType = Enumerations.InfoLogType;

// How the row shows things: its widgets, the banner above the list and the formats the kinds share. No state.
public partial class HudObjectiveIconsControlV2
{
    internal void SetText(string text)
    {
        if (Text.Exists())
            Text.text = text;
    }

    internal void SetTextColor(Color color)
    {
        if (Text.Exists())
            Text.color = color;
    }

    internal void SetBackground(Color color)
    {
        if (BackgroundImage.Exists())
            BackgroundImage.color = color;
    }

    internal void SetProgress(float fill)
    {
        if (ProgressBar.Exists())
            ProgressBar.fillAmount = fill;
    }

    internal void SetProgressColor(int index)
    {
        if (ProgressBar.Exists() && index < ProgressBarColors.Count)
            ProgressBar.color = ProgressBarColors[index];
    }

    internal void SetCorners(bool on)
    {
        if (Corners.Exists())
            Corners.enabled = on;
    }

    internal void SetOutline(bool on)
    {
        if (Outline.Exists())
            Outline.enabled = on;
    }

    internal void SetOutlineColor(Color color)
    {
        if (Outline.Exists())
            Outline.color = color;
    }

    internal void ShowBanner(string text, InfoLogType type)
    {
        if (_hudObjectiveInfoControl.Exists())
            _hudObjectiveInfoControl.ShowInfoLog(text, type);
    }

    internal void WarnEvery7Seconds()
    {
        if (WarningDue())
            WarningFlash();
    }

    internal void ShowFailedAndHide()
    {
        SetText(Log.Failed);
        SetBackground(FailedBackgroundColor);
        HideIcon(false, false);
    }

    /// <summary>Sets the status; true when the row was in another one last frame, so the look is set once.</summary>
    internal bool Entered(Status status)
    {
        _status = status;
        return _prevStatus != status;
    }

    // The drill's remaining whole seconds from the ready-made texts, and the drilled share as the fill.
    internal void ShowDrillProgress(New3dButtons button)
    {
        var seconds = (int)(button.ActionDuration - button.CurrentDuration);
        if (seconds is >= 0 and < 600 && seconds != _prevValue && StringBuffers.DrillText?.GetValueOrDefault(seconds) is { } drillText)
            SetText(drillText);
        _prevValue = seconds;
        SetProgress(button.ActionDuration > 0f ? button.CurrentDuration / button.ActionDuration : 0f);
    }

    /// <summary>"description   2/5" for the counts short of the target; right to left the numbers swap so the line reads "5/2" from its start.</summary>
    public static CountTexts CounterTexts(string description, int target, string spaces, bool arabic) =>
        arabic ? new(description + spaces + target + "/", string.Empty, target) : new(description + spaces, "/" + target, target);

    /// <summary>"description: 01:15" (hours are not shown); right to left the seconds come first, each number reversed.</summary>
    public static string WaitText(string description, TimeSpan left, bool arabic)
    {
        var minutes = left.Minutes.ToString("00", CultureInfo.InvariantCulture);
        var seconds = left.Seconds.ToString("00", CultureInfo.InvariantCulture);
        return arabic
            ? description + ": " + LocalizationController.RevertForArabic(seconds) + ":" + LocalizationController.RevertForArabic(minutes)
            : description + ": " + minutes + ":" + seconds;
    }
}
