using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A zoomable scroll view over a picture: its elastic edges give at most a fifth of the range, <see cref="SetPosition"/>
/// glides the content to a point and zooms in, and a press outside the listed panels zooms back out.
/// </summary>
public class ScrollVelocity : Behaviour
{
    const float GlideRate = 10f;
    const float ArriveDistance = 5f;
    const float ZoomedIn = 1.2f;
    const float MinScale = 0.8f;
    const float Overscroll = 0.2f;

    public ScrollRect? MapScroll;
    public RectTransform? MapScrollRecttransform;
    public List<RectTransform> PreMissionScreens = [];

    bool _automaticMove;
    Vector2 _newPos;
    float _scale = 1f;
    float _targetScale = 1f;
    float _zoomScale;
    Vector2 _normalizePosition;

    public float Scale => _scale;

    public bool IsGliding => _automaticMove;

    /// <summary>Where the screen's centre lies on the content, -1 to 1 on each axis.</summary>
    public Vector2 NormalizedCentre => _normalizePosition;

    protected override void Awake()
    {
        if (!MapScroll.Exists())
            return;
        MapScrollRecttransform = MapScroll.content;
        MapScroll.movementType = MovementType.Elastic;
    }

    public void SetPosition(float x, float y)
    {
        _automaticMove = true;
        _newPos = new Vector2(x, y);
        _targetScale = ZoomedIn;
        _zoomScale = 0f;
    }

    protected override void Update()
    {
        if (!MapScroll.Exists() || !MapScrollRecttransform.Exists())
            return;
        var content = MapScrollRecttransform!;
        var half = new Vector2(Screen.width, Screen.height) / 2f;
        _normalizePosition = (content.rect.size / 2f - (content.anchoredPosition + half)) / half;
        var factor = Math.Clamp(Time.deltaTime * GlideRate, 0f, 1f);
        if (_automaticMove)
            Glide(content, factor);
        MapScroll.normalizedPosition = Vector2.Clamp(MapScroll.normalizedPosition, new Vector2(-Overscroll), new Vector2(1f + Overscroll));
        if (PrimaryPointer.WentDown)
            PressedAt(new Vector2(PrimaryPointer.Position.X, PrimaryPointer.Position.Y));
        _scale += (Math.Clamp(_targetScale + _zoomScale, MinScale, ZoomedIn) - _scale) * factor;
        content.localScale = new Vector3(_scale);
    }

    /// <summary>A press outside the mission panels and off any mission zooms a zoomed-in map back out.</summary>
    public void PressedAt(Vector2 screenPoint)
    {
        var camera = ResourceManagerUI.Instance.Exists() ? ResourceManagerUI.Instance.CenvasCamera : null;
        if (_targetScale > 1f && !CrimeMapPanel.IsTapOnMission()
            && !PreMissionScreens.Any(panel => panel.Exists() && RectTransformUtility.RectangleContainsScreenPoint(panel, screenPoint, camera)))
        {
            _targetScale = 1f;
            _zoomScale = 0f;
        }
    }

    void Glide(RectTransform content, float factor)
    {
        content.anchoredPosition = Vector2.Lerp(content.anchoredPosition, _newPos, factor);
        if (Vector2.Distance(content.anchoredPosition, _newPos) < ArriveDistance)
            _automaticMove = false;
        var position = MapScroll!.normalizedPosition;
        if (position.X is >= 0f and <= 1f && position.Y is >= 0f and <= 1f)
            return;
        _automaticMove = false;
        MapScroll.normalizedPosition = Vector2.Clamp(position, Vector2.Zero, Vector2.One);
    }
}
