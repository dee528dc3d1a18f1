/*
 * Update compares the element's world corners with the screen rectangle and calls Apply only when
 * the answer changes. Start applies the off state, which matches the initial false in both flags,
 * so the first visible frame counts as a change. The object itself stays active, since Update must
 * keep running to notice its return.
 */
using Engine.Animation;
using Engine.UI;

/// <summary>Switches an element and its effect animation off while it is outside the screen, so off-screen effects cost nothing.</summary>
public class TurnOffCanvasGroup : Behaviour
{
    public CanvasGroup? ElementCavasGroup;
    public Animator? effectAnimator;

    readonly Vector3[] _corners = new Vector3[4];
    bool _visible;
    bool _prevVisible;

    public bool IsVisible => _visible;

    protected override void Start() => Apply(false);

    protected override void Update()
    {
        if (GetComponent<RectTransform>() is not { } own)
            return;
        own.GetWorldCorners(_corners);
        var screen = ResourceManagerUI.ScreenRectangle;
        var (min, max) = (_corners[0], _corners[2]);
        // The strict comparisons make an element that merely touches a screen edge count as
        // outside.
        _visible = min.X < screen.xMax && max.X > screen.xMin && min.Y < screen.yMax && max.Y > screen.yMin;
        if (_visible != _prevVisible)
            Apply(_visible);
        _prevVisible = _visible;
    }

    void Apply(bool on)
    {
        if (ElementCavasGroup.Exists())
        {
            ElementCavasGroup.alpha = on ? 1f : 0f;
            ElementCavasGroup.interactable = ElementCavasGroup.blocksRaycasts = on;
        }
        if (effectAnimator.Exists())
            effectAnimator.enabled = on;
    }
}
