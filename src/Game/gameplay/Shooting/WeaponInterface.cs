using Engine.Rendering;

/// <summary>A weapon at run time: the firing component on every gun model.</summary>
public partial class WeaponInterface : Behaviour
{
    const string ZoomTextureResource = "ZoomTexture/4";
    const float SniperZoomSpeed = 30f;
    const float SniperZoomSlowFactor = 20f;
    const float UnzoomedFieldOfView = 60f;

    public Enumerations.WeaponType Type;

    /// <summary>The model's own type, which a sight without optical zoom restores.</summary>
    public Enumerations.WeaponType OriginalWeaponType;

    public Enumerations.WeaponOwner weaponOwner;

    /// <summary>Left-hand grip target of the mounted grip, for the hand IK.</summary>
    public Transform? LeftHandTransform;

    public Enumerations.GripType GripType;

    /// <summary>The magazine object (the model's installed magazine).</summary>
    public GameObject? ClipObject;

    /// <summary>The installed sight's node.</summary>
    public Transform? ScopeTransgform;

    /// <summary>The stock's shoulder point and the stock itself.</summary>
    public Transform? StockTransformPosition;

    public Transform? StockTransform;
    public Scope? Scope;
    public Zoom? zoom;
    public bool silencerAttached;

    /// <summary>Item level, written with the statistics by the calculator.</summary>
    public int CurrentLevel = 1;

    public DamageClass DamageProperties = new();
    public AccuracyClass AccuracyProperties = new();
    public CapacityClass CapacityProperties = new();
    public StabilityClass StabilityProperties = new();

    /// <summary>A pause this long, in seconds, starts a new count of shots for the barrel smoke.</summary>
    public float ResetSmokeTime = 1f;

    public int PlaySmokeAfterBullets = 15;
    public float MinSmokeDuration = 1f;
    public float MaxSmokeDuration = 2f;
    protected float duration;

    public Transform? FireTrailStartPoition;
    public ReloadType ReloadAnimationType;
    public AnimationType WeaponAnimationType;
    public float ObjectDamage;
    /// <summary>Stock length the arm placement and the idle pose use; the inventory measures it from the mounted stock.</summary>
    public float StockDistance = 0.5f;
    public Transform? ShellSpawningPoint;
    public int ShootCounter;
    public Transform? BurstSmokeParticlePosition;
    protected PlayerContainer? _playerContainer;
    protected float _startAccuracy;
    protected float _startAccuracyWithBonus;
    protected float _startAccuracyWithNoBonus;

    protected override void Awake() => OriginalWeaponType = Type;

    // The model is assembled by the time it first starts, so its parts, sight and carrier are in place.
    protected override void Start() => InitWeapon();

    /// <summary>Stores the grip the left hand holds and its kind.</summary>
    public void SetLeftHandTarget(GameObject grip, Enumerations.GripType gripType)
    {
        LeftHandTransform = grip.transform;
        GripType = gripType;
    }

    /// <summary>
    /// Takes the model's sight: an optical scope makes the weapon a sniper weapon, and the local player's sniper
    /// weapon gets its scope view with two zoom levels (the plain view and the scope's).
    /// </summary>
    public void SetUpSight()
    {
        Scope = GetComponentInChildren<Scope>();
        if (!Scope.Exists())
            return;
        Type = Scope.OpticalZoom ? Enumerations.WeaponType.Sniper : OriginalWeaponType;
        if (Type != Enumerations.WeaponType.Sniper || weaponOwner != Enumerations.WeaponOwner.Player || GetComponent<Zoom>().Exists())
            return;
        zoom = gameObject.AddComponent<Zoom>();
        zoom.ZoomSpeed = SniperZoomSpeed;
        zoom.ZoomSlowFactor = SniperZoomSlowFactor;
        var texture = Resources.Load<Texture2D>(ZoomTextureResource);
        zoom.ZoomTexture = texture is null ? null : Instantiate(texture);
        zoom.ZoomList = [UnzoomedFieldOfView, Scope.SniperScopeZoomFov];
    }
}
