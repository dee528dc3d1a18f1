using System.Collections;
using Engine.UI;

/// <summary>
/// Switches a popup's canvas and canvas group on and off and gives the fade routines the popup runs. The fades wait on
/// real time so that popups still animate while the game is paused.
/// </summary>
public class PanelUtility : Behaviour
{
    const float StepWait = 0.02f;
    const float AlphaStep = 0.25f;
    const float ScaleStep = 0.2f;
    const float ScaleTolerance = 1e-5f;

    /// <summary>Raised at the end of every fade: true after a fade-in, false after a fade-out.</summary>
    public event Action<bool>? OnFadeFinishEvent;

    Canvas? _canvas;
    CanvasGroup? _canvasGroup;
    bool _isActive;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            Group.alpha = value ? 1f : 0f;
            Group.interactable = value;
            Group.blocksRaycasts = value;
            OwnCanvas.enabled = value;
        }
    }

    public float Alpha => Group.alpha;

    CanvasGroup Group => _canvasGroup.Exists() ? _canvasGroup : _canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    internal Canvas OwnCanvas => _canvas.Exists() ? _canvas : _canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();

    protected override void Awake()
    {
        _ = Group;
        _ = OwnCanvas;
    }

    public IEnumerator FadeWithAlpha(bool state)
    {
        Group.interactable = false;
        var alpha = state ? 0f : 1f;
        var target = state ? 1.1f : -0.1f;
        Group.alpha = alpha;
        do
        {
            alpha += (target - alpha) * AlphaStep;
            Group.alpha = alpha;
            yield return new WaitForSecondsRealtime(StepWait);
        }
        while (state ? alpha < 1f : alpha > 0f);
        Finish(state);
    }

    public IEnumerator FadeWithScale(bool state)
    {
        var content = transform.childCount > 0 ? transform.GetChild(0) : null;
        Group.interactable = false;
        var scale = state ? Vector3.Zero : Vector3.One;
        var target = state ? Vector3.One : Vector3.Zero;
        var step = new Vector3(state ? ScaleStep : -ScaleStep);
        if (content.Exists())
            content.localScale = scale;
        while (Vector3.Distance(scale, target) > ScaleTolerance)
        {
            scale += step;
            if (content.Exists())
                content.localScale = scale;
            yield return new WaitForSecondsRealtime(StepWait);
        }
        if (content.Exists())
            content.localScale = Vector3.One;
        Finish(state);
    }

    void Finish(bool state)
    {
        IsActive = state;
        OnFadeFinishEvent?.Invoke(state);
    }
}
