/// <summary>
/// A sight model's zoom, read by the camera and the weapon set-up, and the sway of the view through it: each axis
/// plays its curve over and over. Documents author the curves as key lists (<see cref="x_SwayKeys"/>).
/// </summary>
public class Scope : Behaviour
{
    /// <summary>Scope factor 0 to 1 for the camera's aim zoom.</summary>
    public float ZoomFactor;

    /// <summary>An optical scope makes its weapon a sniper weapon.</summary>
    public bool OpticalZoom;

    /// <summary>Camera field of view through the scope, in degrees.</summary>
    public float SniperScopeZoomFov = 10f;

    /// <summary>The sway curves' keys as the model documents give them; they build the curves on the first frame.</summary>
    public Keyframe[] x_SwayKeys = [];

    public Keyframe[] y_SwayKeys = [];

    public AnimationCurve x_Sway = new();
    public AnimationCurve y_Sway = new();

    /// <summary>The current sway, read by the camera.</summary>
    public float x;

    public float y;
    public float x_time;
    public float y_time;

    Keyframe[] _keyFramesX = [];
    Keyframe[] _keyFramesY = [];

    protected override void Start()
    {
        if (x_Sway.length == 0)
            x_Sway = new AnimationCurve(x_SwayKeys);
        if (y_Sway.length == 0)
            y_Sway = new AnimationCurve(y_SwayKeys);
        _keyFramesX = x_Sway.keys;
        _keyFramesY = y_Sway.keys;
    }

    protected override void Update()
    {
        Sway(x_Sway, _keyFramesX, ref x_time, ref x);
        Sway(y_Sway, _keyFramesY, ref y_time, ref y);
    }

    // A curve of fewer than two keys does not sway; past its last key it starts again.
    static void Sway(AnimationCurve curve, Keyframe[] keys, ref float time, ref float value)
    {
        if (keys.Length < 2)
            return;
        time += Time.deltaTime;
        if (time > keys[^1].time)
            time = 0f;
        value = curve.Evaluate(time);
    }
}
