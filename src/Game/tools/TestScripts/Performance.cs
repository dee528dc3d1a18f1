/*
 * Keeps two running averages in static fields, readable without the component. Start clears them,
 * and Update refreshes them once a frame from sums held on the instance.
 */
using Engine.Rendering;

/// <summary>Frame-time probe: the average frame time of the first ten seconds and of the whole run, in milliseconds.</summary>
public class Performance : Behaviour
{
    const float StartSeconds = 10f;

    public static int ScreenWidth;
    public static int ScreenHeight;
    public static float StartAvrageMs;
    public static float FinalAvrageMs;

    [NonSerialized] public float StartTimer = StartSeconds;
    [NonSerialized] float _startSumMs;
    [NonSerialized] int _startFrames;
    [NonSerialized] float _finalSumMs;
    [NonSerialized] int _finalFrames;

    /// <summary>
    /// Statics outlast the component, so a runtime reset has to clear them here.
    /// </summary>
    static Performance() => Runtime.ResetCallbacks += () => (ScreenWidth, ScreenHeight, StartAvrageMs, FinalAvrageMs) = (0, 0, 0f, 0f);

    protected override void Start()
    {
        ScreenWidth = Screen.width;
        ScreenHeight = Screen.height;
        StartAvrageMs = FinalAvrageMs = 0f;
        (_startSumMs, _startFrames, _finalSumMs, _finalFrames) = (0f, 0, 0f, 0);
        StartTimer = StartSeconds;
    }

    protected override void Update()
    {
        var frame = Time.unscaledDeltaTime;
        // The frame that takes the timer to zero or below still counts whole: with frames of 4 s
        // the timer runs 10, 6, 2, -2, so the start average covers three frames.
        if (StartTimer > 0f)
        {
            _startSumMs += frame * 1000f;
            _startFrames++;
            StartAvrageMs = _startSumMs / _startFrames;
            StartTimer -= frame;
        }
        _finalSumMs += frame * 1000f;
        _finalFrames++;
        FinalAvrageMs = _finalSumMs / _finalFrames;
    }
}
