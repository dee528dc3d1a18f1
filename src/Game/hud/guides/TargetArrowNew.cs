/*
 * Points one pooled arrow at an enemy and hands it back when that enemy is gone.
 * TargetArrowsContainer spawns the arrow and calls Instantiate; from then on LateUpdate runs
 * Pulse, Animate and Follow in that order. Follow and the intro check only set a fade goal, and
 * Animate moves _alpha towards it, from the next frame in Follow's case. While the intro runs the
 * arrow fades out and neither follows nor goes back.
 */
using Engine.UI;

/// <summary>
/// A compass needle about the HUD's arrow origin that turns towards one enemy. It shows while the enemy is between
/// 15 m and 30 m away, or nearer but hidden from the player; in PvP it pulses and flares when its player fires.
/// </summary>
public class TargetArrowNew : Behaviour
{
    const float FarDistance = 30f;
    const float NearDistance = 15f;
    const float ShownAlpha = 0.5f;
    const float SightInterval = 1f;
    /// <summary>
    /// The unchecked cast is needed because the literal is larger than the highest int.
    /// </summary>
    const int HidingLayers = unchecked((int)0xFF75D9FF);

    public Image? Image;
    public GameObject? Target;
    public RectTransform? Transform;
    public RectTransform? ArrowHead;
    public bool _fade;
    public float _fadeTo;
    public float _alpha;
    public int _layerMask = HidingLayers;
    public bool _playerSeesEnemy;
    public float _checkVisibilityDelay;
    public bool _enableArrowsForPvp;
    public float _pingPongAlpha = 1f;
    public float _shootAlpha;

    // What the copy had when the pool first handed it out; an arrow handed out again starts from it, as a new copy would.
    [NonSerialized] (bool Sees, float Delay, bool Pvp, float PingPong, float Shoot)? _fresh;

    public void Instantiate(Color color, GameObject target)
    {
        if (_fresh is { } fresh)
            (_playerSeesEnemy, _checkVisibilityDelay, _enableArrowsForPvp, _pingPongAlpha, _shootAlpha) = fresh;
        else
            _fresh = (_playerSeesEnemy, _checkVisibilityDelay, _enableArrowsForPvp, _pingPongAlpha, _shootAlpha);
        transform.localPosition = Vector3.Zero;
        Target = target;
        // The colour's own alpha is dropped: the arrow starts invisible and Animate raises it to
        // ShownAlpha.
        if (Image.Exists())
            Image.color = color with { a = 0f };
        _fade = true;
        _fadeTo = ShownAlpha;
        _alpha = 0f;
    }

    public void SetPvpArrow() => _enableArrowsForPvp = true;

    /// <summary>
    /// Tells only on an arrow marked by SetPvpArrow, as Pulse zeroes it on the others before
    /// Animate reads it.
    /// </summary>
    public void SetOnShoot() => _shootAlpha = 2f;

    public void Fade(float goal)
    {
        _fadeTo = goal;
        _fade = true;
    }

    public static Vector3 RemoveYValue(Vector3 vector) => vector with { Y = 0f };

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        // A scene without an intro camera has no intro to wait for.
        var intro = ResourceManager.IntroCamera;
        var introRuns = intro.Exists() && intro.gameObject.activeInHierarchy && intro.enabled;
        if (introRuns)
            Fade(0f);
        Pulse(dt);
        Animate(dt);
        if (introRuns)
            return;
        var targetLive = Target.Exists() && Target.activeInHierarchy;
        // The exact test holds because Animate snaps _alpha to its goal once within 0.1; the arrow
        // of a lost target thus fades out before it goes back to the pool.
        if (_alpha == 0f && !targetLive)
        {
            if (ResourceManager.TargetArrowContainer.Exists())
                ResourceManager.TargetArrowContainer.RemoveArrow(Target);
            gameObject.SetActive(false);
            return;
        }
        if (targetLive)
            Follow(Target!, dt);
        else
            Fade(0f);
    }

    void Pulse(float dt)
    {
        if (_enableArrowsForPvp)
        {
            var u = Time.time * 0.8f % 2.8f;
            // A triangle wave over 3.5 s: u = 0 gives -0.4, u = 1.4 gives 1, and u near 2.8 is
            // back at -0.4.
            _pingPongAlpha = 1.4f - MathF.Abs(u - 1.4f) - 0.4f;
            _shootAlpha = MathUtil.Lerp(_shootAlpha, 0f, MathUtil.Clamp01(2f * dt));
        }
        else
        {
            _pingPongAlpha = 1f;
            _shootAlpha = 0f;
        }
    }

    void Animate(float dt)
    {
        if (!_fade)
            return;
        if (MathF.Abs(_alpha - _fadeTo) < 0.1f)
        {
            _alpha = _fadeTo;
            _fade = false;
        }
        _alpha = MathUtil.Lerp(_alpha, _fadeTo, MathUtil.Clamp01(3f * dt));
        if (Image.Exists())
            Image.color = Image.color with { a = _alpha * _pingPongAlpha + _alpha * _shootAlpha };
    }

    void Follow(GameObject target, float dt)
    {
        var player = ResourceManager.PlayerContainer;
        var look = player.Exists() ? player.LookSc : null;
        if (!look.Exists())
            return;
        var lookObject = player!.LookGo.Exists() ? player.LookGo!.transform : look!.transform;
        var targetPosition = target.transform.position;
        SightTest(look, targetPosition + new Vector3(0f, 1f, 0f), dt);
        var distance = Vector3.Distance(lookObject.position, targetPosition);
        // An enemy seen at 10 m gets no arrow; one hidden at 10 m, or at 20 m either way, does.
        if (distance > FarDistance || (distance < NearDistance && _playerSeesEnemy))
        {
            if (!(_fade && _fadeTo == 0f))
                Fade(0f);
            return;
        }
        var toLook = RemoveYValue(look.transform.position - targetPosition);
        var back = RemoveYValue(-look.transform.forward);
        // Both vectors are reversed, which leaves the same angle as between the view direction and
        // the enemy; an enemy straight ahead gives 0.
        var angle = MathHelper.SignedAngleBetween(toLook, back, Vector3.UnitY);
        if (ArrowHead.Exists())
        {
            // 30 m gives 0.5, 16.5 m gives 1, and 3 m or less 1.5; a fresh shot adds up to 0.5.
            var size = Math.Clamp((43.5f - distance) / 27f, 0.5f, 1.5f) + 0.5f * MathUtil.Clamp01(_shootAlpha);
            ArrowHead.localScale = new Vector3(size, size, 0f);
        }
        transform.localEulerAngles = new Vector3(0f, 0f, angle);
        // Asked for again after each fade settles, since Animate writes the colour only while
        // _fade is set; without this the pulse and the flare would freeze.
        if (!(_fade && _fadeTo == ShownAlpha))
            Fade(ShownAlpha);
    }

    /// <summary>About once a second: whether the point is on the central screen with nothing hiding it from the look.</summary>
    void SightTest(Look look, Vector3 point, float dt)
    {
        if (_checkVisibilityDelay > 0f)
        {
            _checkVisibilityDelay -= dt;
            return;
        }
        var seen = false;
        // A point out of view counts as unseen without a ray. The ray ends at the point, so things
        // behind the enemy do not hide it.
        if (look.IsInViewPort(point, out _))
        {
            var from = look.transform.position;
            var toPoint = point - from;
            seen = !Physics.Raycast(from, Vector3.Normalize(toPoint), toPoint.Length(), _layerMask);
        }
        _playerSeesEnemy = seen;
        _checkVisibilityDelay = SightInterval;
    }
}
