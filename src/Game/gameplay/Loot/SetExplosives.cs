using Engine.Rendering;
using Engine.InputSystem;

/// <summary>
/// The charges set on a vault door: the pointer held on one of the door's positions sets a charge there, one to a
/// position; once every weak spot holds one, the charges go off one after another and bring the door down.
/// </summary>
public class SetExplosives : Behaviour
{
    const float RayLength = 10f;
    const float BlastGap = 0.1f;
    // The charge the door markers set too, when the level names none of its own.
    const string ChargeTemplate = "FX/Door/DynamiteExplosive";

    public VaultDoor? VaultDoor;
    public GameObject? DynamiteObject;
    List<Dynamite> _explosivesSet = [];
    List<GameObject> _positionsUsed = [];
    bool _startExplosion;
    float _explosionDelay = BlastGap;

    public bool ExplosionStarted => _startExplosion;

    /// <summary>The charges set and not yet blown, in the order they were set.</summary>
    public IReadOnlyList<Dynamite> Charges => _explosivesSet;

    /// <summary>Lights the fuse of the charges set so far.</summary>
    public void StartExplosion()
    {
        if (_explosivesSet.Count > 0)
            _startExplosion = true;
    }

    /// <summary>Sets a charge on <paramref name="position"/>; false when it holds one, is not on the door or the fuse burns.</summary>
    public bool SetCharge(ExplosivePosition position)
    {
        if (_startExplosion || position.ExplosiveSet || !VaultDoor.Exists() || VaultDoor.Opened || position.transform.parent != VaultDoor.transform)
            return false;
        var template = DynamiteObject ?? Resources.Load<GameObject>(ChargeTemplate);
        if (template?.GetComponent<Dynamite>() is null)
        {
            Debug.LogError($"Explosives of {VaultDoor.name}: the charge template {template?.name ?? ChargeTemplate} holds no dynamite.");
            return false;
        }
        var charge = Instantiate(template, position.transform.position, position.transform.rotation).GetComponent<Dynamite>();
        charge!.AttachedPosition = position.gameObject;
        position.ExplosiveSet = true;
        _explosivesSet.Add(charge);
        _positionsUsed.Add(position.gameObject);
        if (VaultDoor.WeakSpots.All(_positionsUsed.Contains))
            StartExplosion();
        return true;
    }

    protected override void Update()
    {
        var camera = Camera.main;
        if (!_startExplosion && camera.Exists())
        {
            foreach (var pointer in Pointers())
            {
                if (PositionUnder(camera.ScreenPointToRay(pointer)) is { } position)
                    SetCharge(position);
            }
        }
        if (_startExplosion)
            Blast(Time.deltaTime);
    }

    // One charge goes off each gap, in the order they were set; the last one ends the fuse.
    void Blast(float dt)
    {
        _explosionDelay -= dt;
        if (_explosionDelay > 0)
            return;
        _explosionDelay = BlastGap;
        var charge = _explosivesSet[0];
        _explosivesSet.RemoveAt(0);
        if (charge.Exists())
            charge.Explode();
        if (_explosivesSet.Count == 0)
            _startExplosion = false;
    }

    // Every finger down, so a thumb on the joystick does not keep the other hand from setting a charge; else the mouse held.
    static IEnumerable<Vector3> Pointers() =>
        Input.touchCount > 0 ? Input.touches.Select(t => new Vector3(t.position, 0)).ToList()
        : Input.GetMouseButton(0) ? [Input.mousePosition] : [];

    // The nearest free position of this door under the pointer.
    ExplosivePosition? PositionUnder(Ray ray) =>
        Physics.RaycastAll(ray, RayLength).OrderBy(hit => hit.distance).Select(hit => hit.collider.Exists() ? hit.collider.GetComponent<ExplosivePosition>() : null)
            .FirstOrDefault(p => p.Exists() && !p.ExplosiveSet && p.transform.parent == VaultDoor?.transform);
}
