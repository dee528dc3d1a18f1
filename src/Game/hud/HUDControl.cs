using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>The mission HUD's root control.</summary>
public class HUDControl : Behaviour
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

    protected override void Awake()
    {
        if (!HitArrowContainer.Exists())
            HitArrowContainer = GetComponentInChildren<HitArrowContainer>(true);
        if (!BloodOverlay.Exists())
            BloodOverlay = GetComponentInChildren<BloodOverlay>(true);
    }

    public void ShowMissionStatus(bool succeeded) => IsMissionSucces = succeeded;

    const string HeadshotTemplate = "UiElements/" + HeadshotLabel.PoolName;

    protected override void Start()
    {
        if (Resources.Load<GameObject>(HeadshotTemplate) is { } template)
            ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, template.transform, 2, false, 0);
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
        AudioController.PlaySound(HeadshotLabel.PoolName);
    }

    /// <summary>The aim zoom button; a sniper weapon aims through its scope instead.</summary>
    public Button? AimButton;

    public void SetPrimary() => HUDWeaponControl.Select(true);

    public void SetSecondary() => HUDWeaponControl.Select(false);

    public void DisableAimButton() => SetAimButton(false);

    public void EnableAimButton() => SetAimButton(true);

    void SetAimButton(bool interactable)
    {
        if (AimButton.Exists())
            AimButton!.interactable = interactable;
    }
}
