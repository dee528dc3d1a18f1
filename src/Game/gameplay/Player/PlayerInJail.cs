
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

    void TakeLook()
    {
        var container = ResourceManager.PlayerContainer;
        _lookGo = container.Exists() ? container.LookGo : null;
        _playerContainer = GetComponent<PlayerContainer>();
        SetAim(0f);
    }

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
        var look = _lookGo.transform;
        if (!Physics.Raycast(new Ray(look.position, look.forward), out _hit, float.PositiveInfinity) || !_hit.collider.Exists())
            return;
        var hitObject = _hit.collider.gameObject;
        if (_lastHitObject == hitObject)
            return;
        if (_lastHitObject.Exists())
            _lastHitObject.SendMessage("HideIcon", null, false);
        hitObject.SendMessage("ShowIcon", null, false);
        _lastHitObject = hitObject;
    }
}
