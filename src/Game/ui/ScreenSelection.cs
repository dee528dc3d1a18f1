/// <summary>
/// The part of the menu's selection bound to its screens: the item tiles and view models on show, the pay gate's
/// requirements, the rewards, deal, offer and challenge being handled. It is the menu scene's component that forgets
/// them when the menu goes away; the selection that outlives the menu is <see cref="EquipItem"/>.
/// </summary>
public class ScreenSelection : Behaviour
{
    // An engine reset (a fresh test) starts with nothing on show.
    static ScreenSelection() => Runtime.ResetCallbacks += () =>
    {
        Forget();
        (CurrentWeaponUIParameters, CurrentArmorModelUI, RequirementModelForPayGate, RewardsToShow) = (null, null, null, null);
        RequirementsModelForPayGateAutoEquip = null;
    };

    public static UIWeaponParametesModel? CurrentWeaponUIParameters;
    public static ArmorModelUI? CurrentArmorModelUI;

    /// <summary>The tiles of the items on the item screens, and of loadout items customised there and to be worn again.</summary>
    public static Weaponbutton? CurrentWeapon;
    public static MaskButton? CurrentMask;
    public static ArmorButton? CurrentArmor;
    public static Weaponbutton? CurrentWeaponCustomized;
    public static MaskButton? CurrentMaskCustomized;
    public static ArmorButton? CurrentArmorCustomized;
    public static Attachmentbutton? CurrentAttachment;

    public static RequirementModel? RequirementModelForPayGate;
    public static List<RequirementModel>? RequirementsModelForPayGateAutoEquip;
    public static List<RewardToShow>? RewardsToShow;
    public static UIDailyDealItem? ItemToBuy;
    public static UISpecialOffer? OfferToBuy;
    public static UIChallengeModel? ChallengeToReload;

    /// <summary>Equips the weapon on show and returns to the equipment screen.</summary>
    public void EquipWeapon()
    {
        if (EquipShownWeapon())
            ReturnToEquipment();
    }

    /// <summary>Equips the weapon on show from a pay gate, which closes instead of navigating.</summary>
    public void EquipWeaponForPaygate()
    {
        if (EquipShownWeapon())
            CloseGate();
    }

    /// <summary>Equips the mask on show and returns to the equipment screen; no pay gate offers a mask.</summary>
    public void EquipMask()
    {
        CurrentMaskCustomized = null;
        if (string.IsNullOrEmpty(EquipItem.CurrentMaskName))
            return;
        if (CurrentMask.Exists())
            CurrentMask.EquipMask();
        ReturnToEquipment();
    }

    /// <summary>Equips the armour on show and returns to the equipment screen.</summary>
    public void EquipArmor()
    {
        if (EquipShownArmor())
            ReturnToEquipment();
    }

    /// <summary>Equips the armour on show from a pay gate, which closes instead of navigating.</summary>
    public void EquipArmorForPaygate()
    {
        if (EquipShownArmor())
            CloseGate();
    }

    // An explicit equip supersedes a pending re-equip of a customised item.
    static bool EquipShownWeapon()
    {
        CurrentWeaponCustomized = null;
        if (string.IsNullOrEmpty(EquipItem.CurrentWeaponName))
            return false;
        if (CurrentWeapon.Exists())
            CurrentWeapon.EquipWeapon();
        return true;
    }

    static bool EquipShownArmor()
    {
        CurrentArmorCustomized = null;
        if (string.IsNullOrEmpty(EquipItem.CurrentArmorName))
            return false;
        if (CurrentArmor.Exists())
            CurrentArmor.EquipArmor();
        return true;
    }

    static void ReturnToEquipment()
    {
        if (ViewControl.Control is not { } router || !router.Exists())
            return;
        router.ClearAndSetHomeScreen();
        router.ShowEquipmentView();
    }

    static void CloseGate()
    {
        if (PopupController.Instance is { } popups && popups.Exists())
            popups.HideAll();
    }

    protected override void Awake()
    {
        RewardsToShow = [];
        EquipItem.LastScreenBeforeCrate = Enumerations.LastScreen.Safehouse;
        EquipItem.SeasonToShow = Enumerations.Season.Current;
        EquipItem.MPMissionID = -1;
    }

    // The screen objects die with the menu scene; the names and the mission choice stay for the mission scene.
    protected override void OnDisable()
    {
        RewardsToShow = [];
        Forget();
        CurrentWeaponUIParameters = null;
        CurrentArmorModelUI = null;
        RequirementModelForPayGate = null;
        RequirementsModelForPayGateAutoEquip = [];
    }

    static void Forget()
    {
        (ItemToBuy, OfferToBuy, ChallengeToReload) = (null, null, null);
        (CurrentWeapon, CurrentMask, CurrentArmor, CurrentWeaponCustomized, CurrentMaskCustomized, CurrentArmorCustomized, CurrentAttachment)
            = (null, null, null, null, null, null, null);
    }
}
