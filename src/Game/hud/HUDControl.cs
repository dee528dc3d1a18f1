using Engine.UI;

/// <summary>The mission HUD's root control.</summary>
public class HUDControl : Behaviour
{
    /// <summary>Whether the mission was won, for the end-of-mission screen; a failed objective that fails the mission clears it.</summary>
    public static bool IsMissionSucces = true;

    /// <summary>The holder of the damage-direction arrows; the one under the HUD when the scene names none.</summary>
    public HitArrowContainer? HitArrowContainer;

    /// <summary>The blood shown on hits; may be absent.</summary>
    public BloodOverlay? BloodOverlay;

    static HUDControl() => Runtime.ResetCallbacks += () => IsMissionSucces = true;

    protected override void Awake()
    {
        if (!HitArrowContainer.Exists())
            HitArrowContainer = GetComponentInChildren<HitArrowContainer>(true);
        if (!BloodOverlay.Exists())
            BloodOverlay = GetComponentInChildren<BloodOverlay>(true);
    }

    public void ShowMissionStatus(bool succeeded) => IsMissionSucces = succeeded;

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
