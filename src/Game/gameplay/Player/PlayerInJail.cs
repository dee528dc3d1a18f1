
/// <summary>A look-at highlighter for scenes where the player cannot move: what the look points at shows its icon.</summary>
public class PlayerInJail : Behaviour
{
    const int AimLayer = 1;

    public GameObject? _lookGo;
    RaycastHit _hit;
    public GameObject? _lastHitObject;
    public PlayerContainer? _playerContainer;

    protected override void Start() => TakeLook();

    protected override void OnEnable() => TakeLook();

    protected override void OnDisable() => SetAim(1f);

    /// <summary>
    /// Runs on enable and again at Start; the look comes from the registered player container, the
    /// animator from the container on this object.
    /// </summary>
    void TakeLook()
    {
        var container = ResourceManager.PlayerContainer;
        _lookGo = container.Exists() ? container.LookGo : null;
        _playerContainer = GetComponent<PlayerContainer>();
        SetAim(0f);
    }

    /// <summary>
    /// Weight 0 switches aiming off while this component is enabled, and OnDisable restores 1. Look
    /// and animator are checked separately, so either may be absent.
    /// </summary>
    void SetAim(float weight)
    {
        if (_lookGo.Exists() && _lookGo.GetComponent<Look>() is { } look)
            look.AimWeight = weight;
        if (_playerContainer is { Anim: { } animator } && animator.Exists())
            animator.SetLayerWeight(AimLayer, weight);
    }

    protected override void Update()
    {
        if (!_lookGo.Exists())
            return;
        // With nothing hit, _lastHitObject is kept and its icon stays shown until the look meets a
        // different object.
        if (!LookAtSomething())
            return;
        var hitObject = _hit.collider!.gameObject;
        // Messages go out only when the target changes, not on each frame.
        if (_lastHitObject == hitObject)
            return;
        if (_lastHitObject.Exists())
            _lastHitObject.SendMessage("HideIcon", null, false);
        hitObject.SendMessage("ShowIcon", null, false);
        _lastHitObject = hitObject;
    }

    /// <summary>The nearest thing the look points at, past the player's own body: the look sits behind his shoulder.</summary>
    bool LookAtSomething()
    {
        var look = _lookGo!.transform;
        // RaycastAll guarantees no order, hence the sort by distance. With the player's own body
        // at 0.5 and a wall at 3, the body is skipped and the wall is taken.
        foreach (var hit in Physics.RaycastAll(new Ray(look.position, look.forward), float.PositiveInfinity).OrderBy(h => h.distance))
        {
            if (!hit.collider.Exists() || hit.collider.transform.IsChildOf(transform))
                continue;
            _hit = hit;
            return true;
        }
        return false;
    }
}
