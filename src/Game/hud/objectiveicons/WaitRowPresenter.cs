/// <summary>The wait row: the time left as a clock and the time passed as the fill.</summary>
public sealed class WaitRowPresenter(HudObjectiveIconsControlV2 row) : ObjectiveRowPresenter(row)
{
    /// <summary>
    /// The full length, taken in Show; it is the divisor for the fill, which stays at 0 if this is
    /// not positive.
    /// </summary>
    float _startWaitValue;

    ObjectiveWait Wait => (ObjectiveWait)Row._objective!;

    public override void Show() => _startWaitValue = Wait.Duration;

    public override void Update()
    {
        var secondsLeft = Wait.Duration;
        // NaN fails every comparison and TimeSpan.FromSeconds throws on it, so it is tested
        // separately and ends the wait. Exactly 0 is still shown.
        if (secondsLeft < 0f || float.IsNaN(secondsLeft))
        {
            Row.SetObjectiveToDone();
            return;
        }
        var left = TimeSpan.FromSeconds(secondsLeft);
        // The text is rebuilt only when the seconds part changes.
        if (left.Seconds != Row._prevValue)
            Row.SetText(HudObjectiveIconsControlV2.WaitText(Row._logDescription, left, HudObjectiveIconsControlV2.Arabic));
        Row._prevValue = left.Seconds;
        Row.SetOutline(true);
        Row.SetOutlineColor(Row.NormalOutlineColor);
        Row.SetCorners(false);
        Row.SetProgressColor(1);
        // With 60 at the start and 15 left, the fill is 1 - 15/60 = 0.75.
        Row.SetProgress(_startWaitValue > 0f ? 1f - secondsLeft / _startWaitValue : 0f);
    }
}
