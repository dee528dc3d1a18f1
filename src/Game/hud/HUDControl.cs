using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// The mission HUD's hub: the weapon panels, the reload, aim and shoot buttons, leaving the mission, and the
/// references through which others reach the hit arrows, the blood overlay and the touch layout.
/// </summary>
public partial class HUDControl : Behaviour
{
    /// <summary>Whether the mission was won, kept by the end-of-mission screen; a failed objective that fails the mission clears it.</summary>
    public static bool IsMissionSucces
    {
        get => EndScreenPanelV2.IsMissionSucces;
        set => EndScreenPanelV2.IsMissionSucces = value;
    }

    /// <summary>The holder of the damage-direction arrows; the one under the HUD when the scene names none.</summary>
    public HitArrowContainer? HitArrowContainer;

    /// <summary>The blood shown on hits; may be absent.</summary>
    public BloodOverlay? BloodOverlay;

    /// <summary>The touch-control layout; the one under the HUD when the scene names none.</summary>
    public SetControls? SetControls;

    readonly Action<bool> _select;

    public HUDControl() => _select = primary =>
    {
        if (primary)
            SetPrimary();
        else
            SetSecondary();
    };

    protected override void Awake()
    {
        if (!HitArrowContainer.Exists())
            HitArrowContainer = GetComponentInChildren<HitArrowContainer>(true);
        if (!BloodOverlay.Exists())
            BloodOverlay = GetComponentInChildren<BloodOverlay>(true);
        if (!SetControls.Exists())
            SetControls = GetComponentInChildren<SetControls>(true);
        FindWeaponControls();
        PlayerControl.SelectWeapon = _select;
    }

    protected override void OnDestroy()
    {
        if (PlayerControl.SelectWeapon == _select)
            PlayerControl.SelectWeapon = null;
    }

    public void ShowMissionStatus(bool succeeded) => IsMissionSucces = succeeded;

    const string HeadshotTemplate = "UiElements/" + HeadshotLabel.PoolName;

    protected override void Start()
    {
        if (Resources.Load<GameObject>(HeadshotTemplate) is { } template)
            ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, template.transform, 2, false, 0);
        StartWeaponControls();
    }

    /// <summary>An enemy fell to the local player's head shot.</summary>
    public void SpawnHeadshotLabel()
    {
        if (ResourceManager.SpawnMisc(HeadshotLabel.PoolName) is not { } label)
            return;
        label.SetParent(transform, false);
        label.localScale = Vector3.One;
        label.localRotation = Quaternion.Identity;
        ResourceManager.GetHeadshotFromCache(label)?.SetLabel();
        AudioController.PlayPooled(HeadshotLabel.PoolName);
    }

    public void ChangeSprite(Image image, Sprite sprite)
    {
        if (image.Exists())
            image.sprite = sprite;
    }
}
