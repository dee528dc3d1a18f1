/*
 * Opens the armor, mask and weapon screens, switches their panels in and out of customising, and
 * brings the player back after a crate or reward. Each screen records itself in
 * EquipItem.LastScreenBeforeCrate as it opens, and ShowScreenAfterCrate later switches on that
 * value. The return relies on BackTrace, the stack of screen entries: the reward's entry, and
 * where needed a customise pair, must be popped before the target screen is opened again. The
 * weapon screen serves both slots, told apart by EquipItem.Primary.
 */
using static Enumerations;

/// <summary>The loadout screens, their customise mode, and the return to the screen a crate or reward was opened from.</summary>
public partial class ViewControl
{
    /// <summary>
    /// Searched for inside back trace entries, so it must keep the spelling used in the customise
    /// method names, whose nameof values are the entries Customize checks.
    /// </summary>
    const string CustomizeMark = "Costumize";
    const string ArmorHeader = "Menu_Armor_Header";
    const string MaskHeader = "Menu_Mask_Header";

    /// <summary>
    /// With no loading screen present this is false, so the screens open normally.
    /// </summary>
    static bool LevelLoadClearing => LoadingScreen.Instance?.LoadingStartedAndClearingInProgress ?? false;

    public void ShowArmorScreen(string title)
    {
        if (LevelLoadClearing)
            return;
        // The entry joins the method's name and its title key with a star, so the title travels
        // with the entry in one string.
        Open("ShowArmorScreen*" + title, MenuScreens.Armor, () =>
        {
            EquipItem.LastScreenBeforeCrate = LastScreen.Armor;
            // Without a current loadout entry the name becomes empty rather than keeping the armor
            // viewed before.
            EquipItem.CurrentArmorName = Data.CurrentLoadoutEntry()?.Armor ?? string.Empty;
            ViewControl3d.Find(ViewControl3d.ArmorStand)?.LoadArmor(EquipItem.CurrentArmorName);
        }, LocalizationController.GetSingleText(title).ToUpperInvariant());
    }

    public void ShowMaskScreen(string title)
    {
        if (LevelLoadClearing)
            return;
        Open("ShowMaskScreen*" + title, MenuScreens.Mask, () =>
        {
            EquipItem.LastScreenBeforeCrate = LastScreen.Mask;
            EquipItem.CurrentMaskName = Data.CurrentLoadoutEntry()?.Mask ?? string.Empty;
            ViewControl3d.Find(ViewControl3d.MaskStand)?.LoadMask(EquipItem.CurrentMaskName);
        }, LocalizationController.GetSingleText(title).ToUpperInvariant());
    }

    /// <summary>
    /// Takes a title that is already translated, unlike the armor and mask screens, which take a
    /// key and look it up themselves.
    /// </summary>
    public void ShowWeaponScreen(string title) =>
        Open("ShowWeaponScreen*" + title, MenuScreens.Weapon, () => EquipItem.LastScreenBeforeCrate = LastScreen.Weapon, title.ToUpperInvariant());

    public void ShowPrimaryWeaponScreenFromSafeHouse() => WeaponScreen(primary: true, preview: true);

    public void ShowSecondaryWeaponScreenFromSafeHouse() => WeaponScreen(primary: false, preview: true);

    /// <summary>
    /// Opens the screen without touching CurrentWeaponName or the stand, so the weapon the player
    /// was viewing stays selected; ShowScreenAfterCrate depends on this.
    /// </summary>
    public void ShowPrimaryWeaponScreenWithNoReload() => WeaponScreen(primary: true, preview: false);

    public void ShowSecondaryWeaponScreenWithNoReload() => WeaponScreen(primary: false, preview: false);

    public void LoadWeaponScreen(string weaponName)
    {
        // Stored even when the scene has no weapon stand, so the selection does not depend on the
        // 3D model.
        EquipItem.CurrentWeaponName = weaponName;
        if (ViewControl3d.Find(ViewControl3d.WeaponStand) is { } stand)
        {
            stand.weaponLoadType = ViewControl3d.LoadType.ChangeWeapon;
            stand.Load(weaponName);
        }
    }

    public void ShowCostumizeWeaponScreen() => Customize(nameof(BackFromCostumize), nameof(ShowCostumizeWeaponScreen), MenuScreens.Weapon.Panel, "CostumizeWeapon");

    public void ShowCostumizeMaskScreen() => Customize(nameof(BackFromCostumizeMask), nameof(ShowCostumizeMaskScreen), MenuScreens.Mask.Panel, "CostumizeMask");

    public void ShowCostumizeArmorScreen() => Customize(nameof(BackFromCostumizeArmor), nameof(ShowCostumizeArmorScreen), MenuScreens.Armor.Panel, "CostumizeArmor");

    public void BackFromCostumize() => UI_PanelControlWithFade.CallInChildren(MenuScreens.Weapon.Panel, "HideCostumizeWeapon");

    public void BackFromCostumizeMask() => UI_PanelControlWithFade.CallInChildren(MenuScreens.Mask.Panel, "HideCostumizeMask");

    public void BackFromCostumizeArmor() => UI_PanelControlWithFade.CallInChildren(MenuScreens.Armor.Panel, "HideCostumizeArmor");

    public void ShowScreenAfterCrate()
    {
        // A value without a case here leaves both the screen and the back trace as they are.
        switch (EquipItem.LastScreenBeforeCrate)
        {
            case LastScreen.Shop: PopThen(ShowShopCardView); break;
            case LastScreen.Safehouse: PopThen(ShowSafeHouseView); break;
            case LastScreen.Weapon:
                // Two steps: PopThen drops the reward's entry, then a customise entry now on top
                // goes together with the one below it. From bottom to top, A, B,
                // ShowCostumizeWeaponScreen, reward becomes A, B, ShowCostumizeWeaponScreen and
                // then just A, before the weapon screen opens.
                PopThen(RemoveCustomizePairIfTwoLeft);
                // WeaponScreen stored which slot was open, so the player returns to the same one.
                if (EquipItem.Primary)
                    ShowPrimaryWeaponScreenWithNoReload();
                else
                    ShowSecondaryWeaponScreenWithNoReload();
                break;
            case LastScreen.Armor: PopThen(RemoveCustomizePairIfTwoLeft); ShowArmorScreen(ArmorHeader); break;
            case LastScreen.Mask: PopThen(RemoveCustomizePairIfTwoLeft); ShowMaskScreen(MaskHeader); break;
            case LastScreen.Challenge: PopThen(ShowChallengeView); break;
            case LastScreen.Clan: PopThen(ShowClanView); break;
            case LastScreen.Mailbox: PopThen(ShowMailView); break;
            // The whole trace is dropped, so no earlier screen can be reached by going back past
            // the safehouse.
            case LastScreen.Ad: BackTrace.Clear(); ShowSafeHouseView(); break;
            case LastScreen.Update: PopThen(ShowSafeHouseView); ShowUpdateWindowsPopup(); break;
            case LastScreen.Season: PopThen(ClearAndSetHomeScreen); ShowSeasonPassView(); break;
            // The leaderboard is a queued popup, not a screen, so the challenge view is opened
            // first to lie beneath it.
            case LastScreen.Leaderboards: PopThen(ShowChallengeView); ShowLeaderboardView(); break;
            case LastScreen.CrimeMap: PopThen(ShowCrimeMapView); break;
        }
    }

    void WeaponScreen(bool primary, bool preview)
    {
        // Only the previewing calls are held back while a level load is clearing; the return from
        // a crate goes through regardless.
        if (preview && LevelLoadClearing)
            return;
        EquipItem.Primary = primary;
        if (preview)
        {
            var loadout = Data.CurrentLoadoutEntry();
            // A missing loadout or an unset slot passes an empty name on to the stand.
            LoadWeaponScreen((primary ? loadout?.PrimaryWeapon : loadout?.SecondaryWeapon) ?? string.Empty);
        }
        ShowWeaponScreen(LocalizationController.GetSingleText(primary ? "Menu_Weapon_Primary" : "Menu_Weapon_Secondary"));
        SetScreenName(primary ? "PRIMARY WEAPON SCREEN" : "SECONDARY WEAPON SCREEN");
    }

    void Customize(string backEntry, string entry, string panel, string method)
    {
        // Ignores a repeated press: if the last view is already this customise entry or its back
        // entry, the panel is not told to start again.
        if (CheckLastView(backEntry) || CheckLastView(entry))
            return;
        UI_PanelControlWithFade.CallInChildren(panel, method);
        SetScreenName("COSTUMIZE SCREEN");
    }

    void RemoveCustomizePair()
    {
        // The count is checked before each pop, because popping an empty stack throws.
        for (var i = 0; i < 2 && BackTrace.Count > 0; i++)
            BackTrace.Pop();
    }

    void RemoveCustomizePairIfTwoLeft()
    {
        // The count test comes first, since Peek throws on an empty stack; a lone customise entry
        // is left in place.
        if (BackTrace.Count >= 2 && BackTrace.Peek().Contains(CustomizeMark, StringComparison.Ordinal))
            RemoveCustomizePair();
    }

    // The reward's own screen entry goes first; the screen operation pushes its entry again.
    static void PopThen(Action next)
    {
        // Popped before the next screen runs; afterwards the top entry would be the new screen's
        // own, and the reward's would stay in the trace.
        if (BackTrace.Count > 0)
            BackTrace.Pop();
        next();
    }
}
