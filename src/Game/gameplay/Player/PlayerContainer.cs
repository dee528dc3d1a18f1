using Engine.Rendering;

/// <summary>
/// The local player's hub: every part of the player character is reached through it. It collects its references
/// when it is made; the colour-grading volume under the camera is looked for once, on the first frame.
/// </summary>
public class PlayerContainer : CharacterContainer
{
    public Look? LookSc;
    public GameObject? LookGo;
    public Inventory? InventorySc;
    public GameObject? InventoryGo;
    public PlayerControl? PlayerControlSc;
    public GameObject? PlayerControlGo;
    public ThrowGrenade? ThrowGrenadeSc;
    public GameObject? ThrowGrenadeGo;
    public ThrowMolotov? ThrowMolotovSc;
    public GameObject? ThrowMolotovGo;
    public ThrowSmokeBomb? ThrowSmokeBombSc;
    public GameObject? ThrowSmokeBombGo;
    public ThrowTearGasBomb? ThrowTearGasSc;
    public GameObject? ThrowTearGasGo;
    public Shoot? ShootSc;
    public ClientPlayerSendInfo? ClientSendInfo;
    public GetCover? GetCoverSc;
    public Move? MoveSc;
    public Camera? PlayerCamera;
    public GameObject? PlayerCameraGO;
    public GameObject? DreamEffectGo;
    public DistortionDream? DreamEffectSc;

    /// <summary>Every skinned mesh of the player's body.</summary>
    public List<SkinnedMeshRenderer> PlayerSkins = [];

    /// <summary>Every collider under the player.</summary>
    public Collider[] BodyColliders = [];

    public CustomBlur? CustomBlurSc;
    public GameObject? CustomBlurGo;
    public DeadPostEffect? DeadPostEffectSc;
    public KillPostEffect? KillPostEffectSc;
    public PostProcessVolume? ColorGradingSc;
    public GameObject? FocusObjectGo;

    /// <summary>The point the player aims at, which a rocket flies beyond.</summary>
    public GameObject? AimingTargetGo;
    public bool _checkForAditionalEffects;
    public FlashBangPostEffectSimplified? FlashBangNewSimplifiedSc;
    public GasBombPostEffectSimplified? GasBombPostEffectSimplifiedSc;

    protected override void Awake()
    {
        (LookSc, LookGo) = Collect<Look>();
        (InventorySc, InventoryGo) = Collect<Inventory>();
        (PlayerControlSc, PlayerControlGo) = Collect<PlayerControl>();
        (ThrowGrenadeSc, ThrowGrenadeGo) = Collect<ThrowGrenade>();
        (ThrowMolotovSc, ThrowMolotovGo) = Collect<ThrowMolotov>();
        (ThrowSmokeBombSc, ThrowSmokeBombGo) = Collect<ThrowSmokeBomb>();
        (ThrowTearGasSc, ThrowTearGasGo) = Collect<ThrowTearGasBomb>();
        ShootSc = GetComponentInChildren<Shoot>();
        ClientSendInfo = GetComponent<ClientPlayerSendInfo>();
        GetCoverSc = GetComponentInChildren<GetCover>();
        MoveSc = GetComponentInChildren<Move>();
        // A camera is no behaviour script, so its object is not kept beside it.
        PlayerCamera = GetComponentInChildren<Camera>();
        (CustomBlurSc, CustomBlurGo) = Collect<CustomBlur>();
        DeadPostEffectSc = GetComponentInChildren<DeadPostEffect>();
        KillPostEffectSc = GetComponentInChildren<KillPostEffect>();
        FlashBangNewSimplifiedSc = GetComponentInChildren<FlashBangPostEffectSimplified>();
        GasBombPostEffectSimplifiedSc = GetComponentInChildren<GasBombPostEffectSimplified>();
        PlayerSkins = [.. GetComponentsInChildren<SkinnedMeshRenderer>()];
        BodyColliders = GetComponentsInChildren<Collider>();
        Initialize();
    }

    protected override void Update()
    {
        if (_checkForAditionalEffects)
            return;
        ColorGradingSc = LookGo.Exists() ? LookGo.GetComponentInChildren<PostProcessVolume>() : null;
        if (ColorGradingSc.Exists() && DeadPostEffectSc.Exists())
            DeadPostEffectSc.SetAmplifyColor(ColorGradingSc);
        _checkForAditionalEffects = true;
    }

    /// <summary>Shows or hides every skinned mesh of the player's body.</summary>
    public void ActivateSkin(bool enable)
    {
        foreach (var skin in PlayerSkins)
        {
            if (skin.Exists())
                skin.enabled = enable;
        }
    }

    /// <summary>The object of a body collider drawn at random, each one as likely; none without colliders or when the drawn one is gone.</summary>
    public GameObject? GetRandomBodyPartWithCollider()
    {
        if (BodyColliders.Length == 0)
            return null;
        var collider = BodyColliders[GameRandom.Range(0, BodyColliders.Length)];
        return collider.Exists() ? collider.gameObject : null;
    }

    (T? Component, GameObject? Carrier) Collect<T>() where T : Behaviour
    {
        var component = GetComponentInChildren<T>();
        return component.Exists() ? (component, component.gameObject) : (null, null);
    }
}
