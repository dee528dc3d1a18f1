/*
 * Each frame Update passes the touches to Step, which follows one finger, lets Snap pick a target
 * when it lifts, and then runs Glide. The flag _lerpPosition is set by Snap and cleared by Glide
 * on arrival; while it is set, a lifted finger starts no new snap. Positions are local to the
 * strip, with x going negative as later buttons come into view.
 */
using Engine.InputSystem;
using Engine.UI;

/// <summary>
/// A horizontal strip of equal buttons that, when a swipe ends, glides to the next button boundary in the swipe's
/// direction at 500 to 1000 units per second, faster for a faster swipe. Its position tells which grenade is chosen.
/// </summary>
public class ScrollViewSnap : Behaviour
{
    public enum ScrollType { Weapons = 0, Grenades = 1 }

    public enum GrenadeType { Grenade, Molotov, SmokeBomb, TearGas }

    const float SwipeScale = 500f;
    const float MinSpeed = 500f;
    const float MaxSpeed = 1000f;
    const float ArriveDistance = 2f;

    public GameObject? Content;
    public int ButtonWidth;
    public ScrollType Type;

    RectTransform? _transform;
    bool _lerpPosition;
    Vector3 _newPosition;
    bool _moveLeft;
    float _swipeSpeed;
    float _lastDeltaX;
    bool _selected;
    int _touchIndex = -1;

    public bool IsGliding => _lerpPosition;

    public float SwipeSpeed => _swipeSpeed;

    RectTransform Strip => _transform ??= Rect(Content.Exists() ? Content : gameObject);

    protected override void Awake() => Strip.localPosition = Vector3.Zero;

    protected override void Update() => Step(Input.touches);

    public void ResetPosition()
    {
        // Zeroing the target as well lets a running glide finish at zero instead of pulling the
        // strip away again.
        _newPosition = Vector3.Zero;
        Strip.localPosition = Vector3.Zero;
    }

    public void SetToPosition(Vector3 position)
    {
        _newPosition = position;
        transform.localPosition = position;
    }

    /// <summary>
    /// The cast drops the fraction, so -106.4 still reads as Molotov, while places between the
    /// listed stops read as Grenade.
    /// </summary>
    public GrenadeType GetGrenadeType() => (int)Strip.localPosition.X switch
    {
        -106 => GrenadeType.Molotov,
        -212 => GrenadeType.SmokeBomb,
        -318 => GrenadeType.TearGas,
        _ => GrenadeType.Grenade,
    };

    internal void Step(IReadOnlyList<Touch> touches)
    {
        foreach (var touch in touches)
            if (touch.phase == TouchPhase.Began)
            {
                // Only a touch that begins inside the area can swipe; a later finger replaces the
                // one followed.
                _selected = SelectionArea() is { } area && RectTransformUtility.RectangleContainsScreenPoint(area, touch.position, null);
                _touchIndex = touch.fingerId;
            }
        if (_selected)
            foreach (var touch in touches)
            {
                if (touch.fingerId != _touchIndex)
                    continue;
                // A lifted finger reports no movement of its own, so the swipe is judged by its last moving frame.
                if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                {
                    _lastDeltaX = touch.deltaPosition.X;
                    _moveLeft = _lastDeltaX < 0f;
                }
                else if (!_lerpPosition)
                {
                    // A last movement of 1.5 gives 750 units per second; 1 or less gives 500, and
                    // 2 or more gives 1000.
                    _swipeSpeed = Math.Clamp(MathF.Abs(_lastDeltaX) * SwipeScale, MinSpeed, MaxSpeed);
                    Snap();
                }
            }
        Glide();
    }

    void Snap()
    {
        var x = Strip.localPosition.X;
        // Outside the range there is no boundary to seek: a 424-wide strip of 106-wide buttons
        // snaps only from 0 down to just above -318. The width check also guards the division
        // below.
        if (_lerpPosition || x > 0f || x <= ButtonWidth - Strip.rect.width || ButtonWidth <= 0)
            return;
        // At x = -150 with width 106 the quotient is 1.4: a left swipe takes slot 2 (-212), a
        // right swipe slot 1 (-106).
        var slot = MathF.Floor(MathF.Abs(x) / ButtonWidth + (_moveLeft ? 1f : 0f));
        _newPosition = Strip.localPosition with { X = -ButtonWidth * slot };
        _lerpPosition = true;
    }

    void Glide()
    {
        if (!_lerpPosition || Time.timeScale <= 0f)
            return;
        // Dividing by the time scale keeps the glide at real-time speed in slow motion; the check
        // above holds it while time is stopped and avoids dividing by zero.
        var step = _swipeSpeed * Time.deltaTime / Time.timeScale;
        var position = Strip.localPosition;
        var towards = _newPosition - position;
        var distance = towards.Length();
        if (distance > ArriveDistance)
            position += towards / distance * MathF.Min(step, distance);
        if (Vector3.Distance(position, _newPosition) > ArriveDistance)
        {
            Strip.localPosition = position;
            return;
        }
        // Landing exactly on the target removes the last 2 units of error, which GetGrenadeType
        // needs to recognise a stop.
        Strip.localPosition = _newPosition;
        _lerpPosition = _selected = false;
    }

    static RectTransform Rect(GameObject node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    /// <summary>
    /// The touch area is the strip's third ancestor; if the chain is shorter, no touch is selected.
    /// </summary>
    RectTransform? SelectionArea() => Strip.transform.parent?.parent?.parent is { } area ? area.gameObject.GetComponent<RectTransform>() : null;
}
