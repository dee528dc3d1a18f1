/*
 * Each entry is plain data describing one way to open a screen, and several entries may open the
 * same panel with different steps. Variants are copied from a base entry with "with", so a change
 * to the base reaches every copy that does not override that value. Static fields are initialised
 * from top to bottom, so the header arrays and base entries must stay above whatever uses them.
 * The back key compares some of these panel names with the active panel.
 */
using static MenuScreen;

/// <summary>The menu's screens as the router opens them.</summary>
public static class MenuScreens
{
    /// <summary>
    /// The header arrays are shared by reference between entries, so changing one changes every
    /// screen using it. Their order is the call order: the Bar arrays call Show before ShowInfo,
    /// the InfoBar ones the other way round.
    /// </summary>
    static readonly HeaderStep[] BarInfoSettings = [HeaderStep.Show, HeaderStep.ShowInfo, HeaderStep.ShowSettings];
    static readonly HeaderStep[] BarInfoSettingsBack = [HeaderStep.Show, HeaderStep.ShowInfo, HeaderStep.ShowSettings, HeaderStep.ShowBack];
    static readonly HeaderStep[] InfoBarSettings = [HeaderStep.ShowInfo, HeaderStep.Show, HeaderStep.ShowSettings];
    static readonly HeaderStep[] InfoBarSettingsBack = [HeaderStep.ShowInfo, HeaderStep.Show, HeaderStep.ShowSettings, HeaderStep.ShowBack];
    static readonly HeaderStep[] BarInfoBack = [HeaderStep.Show, HeaderStep.ShowInfo, HeaderStep.ShowBack];
    static readonly HeaderStep[] BarOut = [HeaderStep.Hide];

    public static readonly MenuScreen SafeHouse = new("SafeHouse", PopupStep.Release, TitleStep.PlayerName, true, BarInfoSettings, true, "SAFE HOUSE SCREEN") { Preview = "PlayerSafeHouse" };
    /// <summary>
    /// Opens the same panel as SafeHouse, so a check by panel name cannot tell them apart. It drops
    /// the popup queue where SafeHouse releases it, and adds the back button.
    /// </summary>
    public static readonly MenuScreen SafeHouseNoCheck = new("SafeHouse", PopupStep.Close, TitleStep.PlayerName, true, BarInfoSettingsBack, true, "SAFE HOUSE SCREEN") { Preview = "PlayerSafeHouse" };
    public static readonly MenuScreen ShopCard = new("ShopNew", PopupStep.CloseFirst, TitleStep.PlayerName, true, [HeaderStep.ShowInfo, HeaderStep.Show], false, "SHOP SCREEN");
    /// <summary>
    /// Differs from ShopCard only in the added ShowSettings step.
    /// </summary>
    public static readonly MenuScreen ShopCardInitAgain = ShopCard with { Header = InfoBarSettings };
    public static readonly MenuScreen ShopCash = new("ShopCash", PopupStep.Close, TitleStep.PlayerName, true, InfoBarSettings, false, "SHOP CASH SCREEN");
    /// <summary>
    /// Keeps the popup step, header and lack of particles of ShopCash.
    /// </summary>
    public static readonly MenuScreen ShopDiamonds = ShopCash with { Panel = "ShopDiamonds", ScreenName = "SHOP GEMS SCREEN" };
    public static readonly MenuScreen ShopCrate = ShopCash with { Panel = "ShopCrate", ScreenName = "SHOP CRATE SCREEN" };
    /// <summary>
    /// Base of Clan, Equipment and Challenge, which take its header, background and particles.
    /// </summary>
    public static readonly MenuScreen SeasonPass = new("SeasonPass", PopupStep.Close, TitleStep.PlayerName, true, BarInfoSettingsBack, true, "SEASON PASS SCREEN");
    public static readonly MenuScreen Clan = SeasonPass with { Panel = "Clan", ScreenName = "CLAN SCREEN" };
    /// <summary>
    /// The null clears the inherited name, which would otherwise report this screen as the season
    /// pass.
    /// </summary>
    public static readonly MenuScreen Equipment = SeasonPass with { Panel = "Equipment", ScreenName = null, Preview = "PlayerSafeHouse" };
    public static readonly MenuScreen Challenge = SeasonPass with { Panel = "Challenge", ScreenName = "CHALLENGES SCREEN" };
    public static readonly MenuScreen Mail = new("MailBox", PopupStep.Close, TitleStep.PlayerName, true, InfoBarSettingsBack, false, "MAIL SCREEN");
    /// <summary>
    /// The spread builds a new array, so the shared one stays unchanged and the selection comes
    /// fifth, after ShowBack.
    /// </summary>
    public static readonly MenuScreen Settings = new("Settings", PopupStep.Close, TitleStep.Given, true,
        [.. BarInfoSettingsBack, HeaderStep.SetSettingsSelected], true, "SETTINGS SCREEN");
    /// <summary>
    /// The back key looks for this panel during a pause to decide whether to save the layout.
    /// </summary>
    public static readonly MenuScreen CustomSettings = new("CustomizeControls", PopupStep.Close, TitleStep.Given, true,
        [HeaderStep.Hide, HeaderStep.ShowInfo, HeaderStep.ShowBack], false, "CUSTOMIZE CONTROLS");
    public static readonly MenuScreen CrimeMap = new("CrimeMap", PopupStep.Close, TitleStep.PlayerName, false, BarInfoSettingsBack, false, "CRIME MAP SCREEN");
    /// <summary>
    /// Leaves the title as it was and drops the ShowBack step of CrimeMap.
    /// </summary>
    public static readonly MenuScreen CrimeMapNoCheck = CrimeMap with { Title = TitleStep.Unchanged, Header = BarInfoSettings };
    public static readonly MenuScreen CrimeMapAfterPayGate = CrimeMap with { Header = [HeaderStep.Hide, HeaderStep.ShowInfo, HeaderStep.ShowSettings], Particles = true };
    /// <summary>
    /// The only entry that hides the info part; its back button stays, and the device back key
    /// obeys that button's state.
    /// </summary>
    public static readonly MenuScreen Lobby = new("Lobby", PopupStep.Close, TitleStep.PlayerName, true, [HeaderStep.Hide, HeaderStep.HideInfo, HeaderStep.ShowBack], true, "LOBBY") { Preview = "PlayerSafeHouse" };
    /// <summary>
    /// The only entry that leaves popups alone. It neither shows nor hides the bar, which stays as
    /// the last screen left it.
    /// </summary>
    public static readonly MenuScreen Rank = new("RankScreen", PopupStep.Untouched, TitleStep.PlayerName, true, [HeaderStep.ShowInfo, HeaderStep.ShowBack], false, "RANK SCREEN");
    /// <summary>
    /// Base of Mask, Weapon and WeaponGrid. The title is Given, so whoever opens one of these has
    /// to pass its text.
    /// </summary>
    public static readonly MenuScreen Armor = new("ArmorScreen", PopupStep.Close, TitleStep.Given, true, BarInfoBack, true, "ARMOR SCREEN") { Preview = "ArmorScreen" };
    public static readonly MenuScreen Mask = Armor with { Panel = "MaskScreen", ScreenName = "MASK SCREEN", Preview = "MaskScreen" };
    public static readonly MenuScreen Weapon = Armor with { Panel = "WeaponScreen", ScreenName = null, Preview = "WeaponScreen" };
    public static readonly MenuScreen LevelUp = new("Levelup", PopupStep.Close, TitleStep.Unchanged, true, BarOut, false, "LEVELUP SCREEN") { Preview = "PlayerSafeHouse" };
    /// <summary>
    /// Preview is cleared because the copy would otherwise keep the safehouse stand of LevelUp.
    /// Upgrade, UnlockMP and Crate inherit the cleared value.
    /// </summary>
    public static readonly MenuScreen RankUp = LevelUp with { Panel = "Rankup", ScreenName = "RANKUP SCREEN", Preview = null };
    /// <summary>
    /// Shares its panel and analytics name with CrimeMap, but its only header step hides the bar.
    /// </summary>
    public static readonly MenuScreen UnlockRegion = new("CrimeMap", PopupStep.Close, TitleStep.PlayerName, false, BarOut, false, "CRIME MAP SCREEN");
    public static readonly MenuScreen Upgrade = RankUp with { Panel = "Upgrade", ScreenName = "UPGRADE SCREEN" };
    public static readonly MenuScreen UnlockMP = RankUp with { Panel = "UnlockMP", ScreenName = "UNLOCK MP SCREEN" };
    public static readonly MenuScreen Crate = RankUp with { Panel = "Crate", ScreenName = "OPEN CRATE SCREEN" };
    /// <summary>
    /// Replaces the cleared preview of RankUp with the preset named by RewardScreen.
    /// </summary>
    public static readonly MenuScreen Reward = RankUp with { Panel = "Reward", Popups = PopupStep.CloseUnlessPaused, ScreenName = "OPEN REWARD SCREEN", Preview = RewardScreen.CratePreset };
    public static readonly MenuScreen WeaponGrid = Armor with { Panel = "WeaponGrid", ScreenName = null, Preview = null };
}
