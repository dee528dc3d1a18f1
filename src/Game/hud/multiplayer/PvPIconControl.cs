/*
 * Counts down a line's time on screen, then lowers its canvas group's alpha to exactly 0. AddInfo
 * restarts the cycle at full alpha, Update runs it, and PvPInfoControl reads GetCGAlpha to pick a
 * line at 0 for its next kill.
 */
using Engine.UI;

/// <summary>One kill-feed line: fully visible for a few seconds, then fading until it is free for reuse.</summary>
public class PvPIconControl : Behaviour
{
    const float ShowSeconds = 5f;
    const float FadeSpeed = 3f;
    const float FadedOut = 0.1f;

    public Text? TextField;
    public float _infoDelay = ShowSeconds;
    public CanvasGroup? _canvasGroup;
    public RectTransform? _rectTransform;

    public void AddInfo(string killerNameArg, string victimNameArg)
    {
        _infoDelay = ShowSeconds;
        if (TextField.Exists())
            TextField.text = LocalizationController.GetSingleText("KilledInfo").Replace("#KILLER%", killerNameArg).Replace("#VICTIM%", victimNameArg);
        SetAlpha(1f);
        CustomDebug.Log(killerNameArg + " killed " + victimNameArg, "#ddffdd");
    }

    public void SetPosition(float posYArg)
    {
        if (_rectTransform.Exists())
            _rectTransform.anchoredPosition = new Vector2(0f, posYArg);
    }

    /// <summary>
    /// Without a canvas group the line reads as faded out, and so as free at once.
    /// </summary>
    public float GetCGAlpha() => _canvasGroup.Exists() ? _canvasGroup.alpha : 0f;

    protected override void Update()
    {
        if (_infoDelay > 0f)
        {
            _infoDelay -= Time.deltaTime;
            return;
        }
        var alpha = GetCGAlpha();
        // Taking a share of what is left only nears 0: at 60 frames a second alpha loses 5% a
        // frame and passes 0.1 after about 45. The jump to exactly 0 is needed because
        // PvPInfoControl tests for == 0f.
        if (alpha > FadedOut)
            SetAlpha(alpha + (0f - alpha) * Math.Clamp(FadeSpeed * Time.deltaTime, 0f, 1f));
        else if (alpha > 0f)
            SetAlpha(0f);
    }

    void SetAlpha(float alpha)
    {
        if (_canvasGroup.Exists())
            _canvasGroup.alpha = alpha;
    }
}
