/*
 * Fills a board of text panels from the view models that Data and DataUI return for the loaded
 * player, so their values can be read side by side. Build takes a board from Open, sets the
 * wallet, then lays out three columns; each Panel call returns the position at which the next
 * panel of that column goes. The row helpers below turn one model into one line of text, while
 * Mark, Dim, Badge and Part come from the static import of ViewBoard. Nothing here reacts to later
 * changes: the rows are composed once, during Build.
 */
using Engine.SceneManagement;
using static Game.Desktop.Demos.ViewBoard;

namespace Game.Desktop.Demos;

/// <summary>
/// The loadout screens' view models of the shipped returning player: the weapon, armour and mask lists, the weapon
/// screen's values of the equipped rifle with its sight slot, the challenge list, the profile and the menu header.
/// </summary>
public static class LoadoutViewsDemo
{
    public const string Name = "LoadoutViewsDemo";

    /// <summary>The value of the command line's --demo option that opens this screen.</summary>
    public const string Option = "itemviews";
    const int BuildIndex = 115;

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // Without a board there is nothing to draw on, so Build leaves before touching the wallet
        // or any model.
        if (Open() is not { } board)
            return;
        // Set before the models are fetched, so that a balance read from IAPManager already has
        // these amounts.
        IAPManager.Instance.playerCash = 12500;
        IAPManager.Instance.playerDiamonds = 85;
        board.Heading($"<b>Loadout views</b> · {Data.Player.DisplayName}, the shipped returning player");

        // The columns fit a width of 1280: 12 + 330 ends at 342, 352 + 420 at 772, and 782 + 486
        // at 1268, with gaps of 10 between them. The returned position becomes the next panel's,
        // so panels in a column must be added from top to bottom.
        var left = board.Panel("Primary weapons", new Vector2(12, -40), 330, Data.UI_UXGetAllWeapons(true).Select(WeaponRow));
        board.Panel("Secondary weapons", left, 330, Data.UI_UXGetAllWeapons(false).Select(WeaponRow));

        // The name is fetched once and used for both the sight list and the weapon screen, so the
        // two panels describe the same weapon.
        var weapon = Data.UI_UXGetWeapon(true).Name;
        var sights = Data.GetAttachments(weapon, Enumerations.AttachmentType.Scope);
        var middle = board.Panel($"{weapon}: sight slot", new Vector2(352, -40), 420, sights.Select(SightRow));
        middle = board.Panel($"{weapon}: weapon screen", middle, 420, WeaponScreen(DataUI.GetUIWeaponParameters(weapon)));
        // The waiting time appears only when it is above zero. P0 expects a fraction, so 0.25 is
        // shown as 25 percent. Each challenge must carry a reward, since RewardText reads it
        // without a null check.
        board.Panel("Challenges", middle, 420, DataUI.GetChallenges().Challenges.Select(c =>
            $"{c.ChallengeName}: {c.ChallengeProgress}/{c.ChallengeCompletedProgress} ({c.PercentageProgress:P0}) · {c.Status}" +
            (c.NextChallengeTime > 0 ? Dim($" back in {c.NextChallengeTime} s") : "") + Dim($" · {RewardText(c.Reward!)}")));

        // Armour that has been found shows its level and stats; the rest is dimmed and shows the
        // tier that unlocks it.
        var right = board.Panel("Armours", new Vector2(782, -40), 486, Data.UI_UXGetAllArmors().Select(a => a.Found
            ? $"{Equipped(a.IsEquiped)}{a.Name} Lv {a.Level} · strength {a.Strenght}, protection {a.Protection}, speed {a.Speed}{Badge(a.Notifications)}"
            : Dim($"{a.Name} · {a.Type} · tier {a.TierUnlock}")));
        // All masks are joined into a single string, so the panel gets one row however many there
        // are.
        right = board.Panel("Masks", right, 486, [string.Join("   ", Data.UI_UXGetAllMasks().Select(m => m.Found ? $"{Equipped(m.IsEquiped)}{m.Name}{Badge(m.Notifications)}" : Dim(m.Name ?? "")))]);
        // The rows below dereference the MVP counts and the loadout directly, so FillData has to
        // return both filled.
        var profile = Data.FillData(Data.Player);
        right = board.Panel("Profile", right, 486,
        [
            $"{profile.AccountName} · tier {profile.TierRank} (next at {profile.OffshoreNextRank}) · level {profile.Level}, {profile.XP} XP, {profile.NextLvlXP} to next",
            $"Wins {profile.Wins} of {profile.MissionsPlayed} · health {profile.HP} · armour points {profile.ArmorPoints} · MVP {profile.PlayerMVPCount!.PvE}/{profile.PlayerMVPCount.PvP}",
            $"Weapons {profile.WeaponsFound}/{profile.WeaponsFoundMax} · masks {profile.MasksFound}/{profile.MasksFoundMax} · armours {profile.ArmorsFound}/{profile.ArmorsFoundMax} · attachments {profile.AttachmentsUnlocked}/{profile.AttachmentsUnlockedMax}",
            $"Favourite {profile.FavouriteWeapon} · loadout {string.Join(", ", profile.Loadout!.Select(i => i.Name))}",
        ]);
        var header = DataUI.GetUIInventoryModel();
        board.Panel("Header", right, 486,
        [
            $"{header.PrimaryWeaponName} · {header.SecondaryWeaponName} · {header.ArmorName} · {header.MaskName}",
            $"Level {header.Level} · {header.XP} XP, {header.XPToNextLevel} to next · cash {header.Cash:0} · diamonds {header.Diamonds} · tier {header.CurrentTier}",
            $"Clan card request possible: {(Data.CanRequestClanCard() ? "yes" : "no")} · health shown {Data.GetPlayerHP_UI(Data.Player)}",
        ]);
    }

    /// <summary>
    /// Addition binds tighter than the conditional, so the preview mark belongs only to weapons not
    /// found. A found weapon with 12 of 20 cards reads 12/20, and at the maximum level 12/max.
    /// </summary>
    static string WeaponRow(WeaponModel w) => w.Found
        ? $"{Equipped(w.IsEquiped)}{w.Name} Lv {w.Level} · {w.NumberOfCards}/{(w.IsMaxLevel ? "max" : w.NumberOfCardsForNextLevel.ToString())} cards{(w.New ? Mark(" new") : "")}{Badge(w.Notifications)}"
        : Dim($"{w.Name} · {w.Type} {w.WeaponClass} · tier {w.TierUnlock}") + (w.ShowPreviewNotification ? Mark(" preview") : "");

    /// <summary>
    /// The bonuses follow the lock state whether or not the sight is unlocked, so a locked sight
    /// still shows what it would add.
    /// </summary>
    static string SightRow(UIAttachmentParametesModel a) =>
        $"{Equipped(a.Equipped)}{a.AttachmentName} · {(a.Unlocked ? "unlocked" : Dim($"locked to level {a.UnlocksAt}"))}" +
        Part(a.AccuracyAttachment, " accuracy") + Part(a.StabilityAttachment, " stability") + Part(a.DamageAttachment, " damage") + Part(a.ZoomAttachment, " zoom") +
        (a.New ? Mark(" new") : "");

    /// <summary>
    /// An iterator: no line is composed until the panel enumerates it.
    /// </summary>
    static IEnumerable<string> WeaponScreen(UIWeaponParametesModel m)
    {
        // The format writes the sign itself: 3 gives +3 and -2 gives -2. Zero is left out by the
        // condition, because the format would print it as +0.
        string Stat(string name, int total, int equipped, int upgrade) => $"{name} {total}{Part(equipped, " parts")}{(upgrade != 0 ? Mark($"  next level {upgrade:+0;-0}") : "")}";
        yield return Stat("Damage", m.DamageTotal, m.DamageEquipped, m.DamageUpgrade);
        yield return Stat("Rate of fire", m.RateOfFireTotal, m.RateOfFireEquipped, m.RateOfFireUpgrade);
        yield return Stat("Accuracy", m.AccuracyTotal, m.AccuracyEquipped, m.AccuracyUpgrade);
        yield return Stat("Stability", m.StabilityTotal, m.StabilityEquipped, m.StabilityUpgrade);
        yield return Stat("Reload", m.ReloadSpeedTotal, m.ReloadSpeedEquipped, m.ReloadSpeedUpgrade);
        yield return Stat("Magazine", m.MagazineTotal, m.MagazineEquipped, m.MagazineUpgrade);
        // Zoom has no equipped or upgrade figures here, so it shares this row; 1.5 prints as 1.5
        // and 2 as 2.
        yield return Stat("Total ammunition", m.TotalAmmoTotal, m.TotalAmmoEquipped, m.TotalAmmoUpgrade) + $" · zoom {m.ZoomTotal:0.#}";
        yield return $"Level {m.Level} · cards {m.NumberOfCards}/{m.NumberOfCardsForUpgrade} (then {m.NumberOfCardsForNextLevel}) · upgrade {m.UpgradePrice} cash, {m.Expirience} XP{(m.CanUpgrade ? Mark(" · can upgrade") : "")}";
    }

    /// <summary>
    /// The points are appended to the result of the whole switch, so every kind of reward ends with
    /// them: 500 cash with 10 points reads "500 cash, 10 pts". Any type not listed is described as
    /// cards.
    /// </summary>
    static string RewardText(UIReward r) => r.RewardType switch
    {
        Enumerations.RewardType.Cash => $"{r.CashReward} cash",
        Enumerations.RewardType.Diamonds => $"{r.DiamondsReward} diamonds",
        Enumerations.RewardType.Crate => $"{r.CrateReward} crate",
        _ => $"{r.CardsReward} {r.CardRarity} cards",
    } + $", {r.ChallengePontsReward} pts";

    /// <summary>
    /// The spaces stand where the mark would be, so rows without it are indented too.
    /// </summary>
    static string Equipped(bool equipped) => equipped ? Mark("> ") : "   ";
}
