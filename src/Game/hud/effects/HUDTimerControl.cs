/*
 * Counts down a time held in static fields, so EnableTimer can be called without a reference to
 * the clock. Start hides the clock and clears that state, so a countdown has to be enabled after
 * it. Update reveals the clock, then refreshes its text and ring.
 */
using Engine.Animation;
using Engine.UI;

/// <summary>A countdown clock with a ring that empties; it stays up at 00:00 once it has run out.</summary>
public class HUDTimerControl : Behaviour
{
    const string TimerState = "Timer";
    // "mm:ss"
    const int ClockLength = 5;

    public Animator? TimerAnim;
    public Text? TimerHudText;
    public Image? TimerFill;
    public CanvasGroup? TimerCanvas;
    static bool _enabled;
    static float _startTime;
    static float _currentTime;

    static HUDTimerControl() => Runtime.ResetCallbacks += () => (_enabled, _startTime, _currentTime) = (false, 0f, 0f);

    protected override void Start()
    {
        _enabled = false;
        if (TimerCanvas.Exists())
            TimerCanvas.alpha = 0f;
        _startTime = _currentTime = 0f;
        if (TimerHudText.Exists())
            TimerHudText.ReserveCharacters(ClockLength);
    }

    public static void EnableTimer(float time)
    {
        _enabled = true;
        _startTime = _currentTime = time;
    }

    protected override void Update()
    {
        if (!_enabled)
            return;
        // Zero alpha marks the first frame of showing, so the animation starts once.
        if (TimerCanvas.Exists() && TimerCanvas.alpha == 0f)
        {
            TimerCanvas.alpha = 1f;
            if (TimerAnim.Exists())
                TimerAnim.Play(TimerState, 0, 0f);
        }
        if (_currentTime > 0f)
            _currentTime = Math.Max(0f, _currentTime - Time.deltaTime);
        // Rounded up, so 59.2 shows as 60 and zero appears only at the end. Times without a
        // prepared text leave the old one standing.
        if (TimerHudText.Exists() && StringBuffers.TimerText is { } texts && texts.TryGetValue((int)MathF.Ceiling(_currentTime), out var text))
            TimerHudText.text = text;
        if (TimerFill.Exists() && _startTime > 0f)
            TimerFill.fillAmount = _currentTime / _startTime;
    }
}
