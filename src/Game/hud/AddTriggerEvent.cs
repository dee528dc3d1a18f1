using Engine.UI;

/// <summary>
/// A throwable's hold-and-release button, named after the throwable it fires ("Grenade", "Molotov", "SmokeBomb",
/// "TearGas"). Holding starts the throw; letting go within 20 pixels of where it was pressed throws with the held time,
/// and a hold of more than 3 seconds lets go by itself. A release after sliding (a scroll of the strip) throws nothing.
/// </summary>
public class AddTriggerEvent : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float MaxHold = 3f;
    const float SlideLimit = 20f;

    public ThrowGrenade? _grenade;
    public ThrowMolotov? _molotov;
    public ThrowSmokeBomb? _smokeBomb;
    public ThrowTearGasBomb? _tearGasBomb;
    public float _throwDuration;
    public bool _startThrowing;
    public Vector2 _mouseStartPos;
    public Vector2 _mouseEndPos;
    Vector2 _pointer;

    protected override void Start()
    {
        var player = ResourceManager.PlayerContainer;
        _grenade = player?.ThrowGrenadeSc;
        _molotov = player?.ThrowMolotovSc;
        _smokeBomb = player?.ThrowSmokeBombSc;
        _tearGasBomb = player?.ThrowTearGasSc;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pointer = eventData.position;
        Down();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointer = eventData.position;
        Up();
    }

    ThrowRelay? Throwable() => name switch
    {
        "Grenade" => _grenade,
        "Molotov" => _molotov,
        "SmokeBomb" => _smokeBomb,
        "TearGas" => _tearGasBomb,
        _ => null,
    };

    public void Down()
    {
        _startThrowing = true;
        _mouseStartPos = _pointer;
        _throwDuration = 0f;
        if (Throwable() is { } throwable && throwable.Exists())
            throwable.StartThrowing();
    }

    protected override void Update()
    {
        if (!_startThrowing)
            return;
        _throwDuration += Time.deltaTime;
        if (_throwDuration > MaxHold)
            Up();
    }

    public void Up()
    {
        if (!_startThrowing)
            return;
        _startThrowing = false;
        _mouseEndPos = _pointer;
        if (Vector2.Distance(_mouseStartPos, _mouseEndPos) < SlideLimit && Throwable() is { } throwable && throwable.Exists())
            throwable.EndThrowing(_throwDuration);
        _throwDuration = 0f;
    }
}
