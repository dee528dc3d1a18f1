using Engine.UI;

/// <summary>A full-screen fade over a canvas group: Show fades it in to opaque, Hide fades it out.</summary>
public class ShowHidePaneleFade : Behaviour
{
    public float FadeSpeed = 2f;

    CanvasGroup? _group;
    int _direction;

    /// <summary>True while the fade is fully opaque.</summary>
    public bool IsShown => Group.alpha >= 1f;

    public float Alpha => Group.alpha;

    CanvasGroup Group
    {
        get
        {
            if (!_group.Exists())
                _group = GetComponent<CanvasGroup>();
            if (!_group.Exists())
                _group = gameObject.AddComponent<CanvasGroup>();
            return _group!;
        }
    }

    public void Show()
    {
        if (_direction > 0 || IsShown)
            return;
        _direction = 1;
    }

    public void Hide() => _direction = -1;

    public void HideInstantly()
    {
        _direction = 0;
        Group.alpha = 0f;
    }

    protected override void Update()
    {
        if (_direction == 0)
            return;
        var alpha = MathUtil.Clamp01(Group.alpha + _direction * FadeSpeed * Time.unscaledDeltaTime);
        Group.alpha = alpha;
        if (alpha is <= 0f or >= 1f)
            _direction = 0;
    }
}
