using Engine.Rendering;

/// <summary>
/// The car's overall hit points and its detachable parts. Every counted hit on a part or the roof lowers
/// <see cref="MainHp"/>; a damaged car shows the explosion danger while the player stands close.
/// </summary>
public class CarParts : Behaviour
{
    const string GlassTag = "Glass";

    public float MainHp = 500f;
    public float Range = 5f;
    public List<CarPart> Parts = [];
    public Dictionary<GameObject, int> HitCounter = [];
    public GameObject? Chasis;
    public string? ExplosionAudio;
    public Material? GlassMaterial;
    public Material? BrokenGlassMaterial1;
    public Material? BrokenGlassMaterial2;
    public Material? BrokenGlassMaterial3;
    public float HitDamage = 15f;
    public string? ObjectDestroyedCar;
    public Enumerations.CarType CarType;
    public List<GameObject> AditionalCarParts = [];
    public float TakeDamageThreshold = 1.5f;
    public float Notification;
    public float Radius;
    public float RadiusClose;
    public float Damage;
    public float DamagePlayer;
    public float DamageClose;
    public float DamageBehindObstacle;

    [NonSerialized] public bool _inRange;
    [NonSerialized] public float _startHp;

    protected override void Start()
    {
        _startHp = MainHp;
        HitCounter = [];
        foreach (var part in Parts)
            if (part.Exists())
                HitCounter.TryAdd(part.gameObject, part.Hp);
        AditionalCarParts = [];
        SetUpGlass();
    }

    // Every glass pane of the car breaks in this car's three stages, starting from its intact glass.
    void SetUpGlass()
    {
        foreach (var effect in GetComponentsInChildren<HitEffectSystem>(true))
        {
            if (!effect.gameObject.CompareTag(GlassTag))
                continue;
            Material?[] broken = [BrokenGlassMaterial1, BrokenGlassMaterial2, BrokenGlassMaterial3];
            for (var i = 0; i < broken.Length; i++)
            {
                if (broken[i] is not { } material)
                    continue;
                if (i < effect.MaterialsList.Count)
                    effect.MaterialsList[i] = material;
                else
                    effect.MaterialsList.Add(material);
            }
            if (GlassMaterial is not null)
                foreach (var renderer in effect.GetComponentsInChildren<MeshRenderer>(true))
                    renderer.sharedMaterial = GlassMaterial;
        }
    }

    /// <summary>True when the shot started so close to the hit point that it came from inside the car.</summary>
    public bool FromInside(WeaponInterface.HitObjectInfo hit) =>
        Vector3.Distance(hit.ShootRay.origin, hit.RaycastHit.point) < TakeDamageThreshold;

    /// <summary>Breaks the object off the car: it becomes a loose body and is told to detach.</summary>
    public void DetachObject(GameObject? part)
    {
        if (!part.Exists())
            return;
        HitCounter.Remove(part);
        if (part.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = false;
            part.transform.SetParent(null, true);
        }
        else
        {
            part.AddComponent<Rigidbody>();
        }
        part.SendMessage("Detach", null, false);
    }

    /// <summary>A hard landing on the car; it changes nothing.</summary>
    public void DestroyCar()
    {
    }

    protected override void Update()
    {
        if (MainHp <= 0f)
        {
            if (_inRange)
                HideDanger();
            return;
        }
        var player = ResourceManager.PlayerGameObject;
        var near = player.Exists() && Vector3.Distance(player.transform.position, transform.position) < Range;
        if (near)
        {
            if (!_inRange && MainHp < _startHp * Notification / 100f)
            {
                _inRange = true;
                ObjectGuideControl.ShowExplosionDanger(gameObject);
            }
        }
        else if (_inRange)
        {
            HideDanger();
        }
    }

    void HideDanger()
    {
        ObjectGuideControl.HideExplosionDanger(gameObject);
        _inRange = false;
    }
}
