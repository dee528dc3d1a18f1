/*
 * Computes the figures shown for a weapon: own values at a level, the share its mounted parts and
 * the worn armour add, and the gain of the next level. The two model builders first refill
 * Data.WeaponBonusesUi through RebuildShares, then Model asks Parameters for the current and the
 * next level. Parameters finds the shares in that list and reads the own values from the static
 * fields of WeaponNoAttachments, which hold only the weapon and level calculated last. Both are
 * shared state, so the order of these calls matters, and a direct call to one of the two Calculate
 * methods uses whatever shares the list holds at that moment.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Item = PlayerDataManager.Item;
using N = WeaponNoAttachments;

/// <summary>The weapon screen's and the card purchase screen's display values of a weapon.</summary>
public static partial class DataUI
{
    /// <summary>The display values of an owned weapon at a level; a weapon not owned is a missing-key error.</summary>
    public static UIWeaponParametes CalculateUiWeaponParameters(WeaponDataModel weaponParameters, int Level) =>
        Parameters(weaponParameters, ItemLevels.Entry(Data.Item_Upgradable, weaponParameters.Name, "Item_Upgradable"), Level);

    /// <summary>The display values of any weapon at a level: a weapon not owned with its default parts.</summary>
    public static UIWeaponParametes CalculateParametersDefaultAttachments(WeaponDataModel Weapon, int Level) =>
        Parameters(Weapon, OwnedOrDefault(Weapon.Name!), Level);

    /// <summary>The weapon screen's model of an owned weapon, its shares rebuilt from its mounted parts and the worn armour.</summary>
    public static UIWeaponParametesModel GetUIWeaponParameters(string weaponName)
    {
        var item = ItemLevels.Entry(Data.Item_Upgradable, weaponName, "Item_Upgradable");
        // Must run before Model: Parameters only looks shares up, and would otherwise miss the
        // parts of this weapon or use outdated ones.
        RebuildShares(item);
        var doc = ItemLevels.Entry(MetaData.WeaponsDictionary, weaponName, "WeaponsDictionary");
        var model = Model(weaponName, item, level => CalculateUiWeaponParameters(doc, level));
        // Only this screen applies the season's multiplier; the card purchase model keeps the
        // plain experience.
        model.Expirience = WithSeasonExperience(model.Expirience);
        return model;
    }

    /// <summary>The card purchase screen's model: the owned weapon, or the weapon as it would arrive.</summary>
    public static UIWeaponParametesModel GetUIDefaultWeaponParameters(string weaponName)
    {
        var item = OwnedOrDefault(weaponName);
        RebuildShares(item);
        var doc = ItemLevels.Entry(MetaData.WeaponsDictionary, weaponName, "WeaponsDictionary");
        return Model(weaponName, item, level => CalculateParametersDefaultAttachments(doc, level));
    }

    /// <summary>
    /// The experience with the current season's multiplier of the player's pass when the season doubles experience,
    /// halves to even.
    /// </summary>
    public static int WithSeasonExperience(int experience) =>
        Data.SeasonHasBonus(Enumerations.SeasonBonusType.DoubleXP) && RuntimeData.SeasonConfig is { } season && Data.CurrentPassSettings(season.Current) is { } pass
            ? Round(pass.XPMultiplier * experience)
            : experience;

    /// <summary>
    /// The level calculation comes in as a function because the two screens find their item
    /// differently, while the model needs it at two levels.
    /// </summary>
    static UIWeaponParametesModel Model(string weaponName, Item item, Func<int, UIWeaponParametes> at)
    {
        var p = at(item.Level);
        var model = new UIWeaponParametesModel
        {
            MagazineTotal = p.Magazine + p.Magazine_Attachment,
            MagazineEquipped = p.Magazine_Attachment,
            ReloadSpeedTotal = p.Reload_Seconds + p.Reload_Seconds_Attachment,
            ReloadSpeedEquipped = p.Reload_Seconds_Attachment,
            RateOfFireTotal = p.RPM + p.RPM_Attachment,
            RateOfFireEquipped = p.RPM_Attachment,
            DamageTotal = p.Bullet_DMG + p.Bullet_DMG_Attachment,
            DamageEquipped = p.Bullet_DMG_Attachment,
            AccuracyTotal = p.Accuracy + p.Accuracy_Attachment,
            AccuracyEquipped = p.Accuracy_Attachment,
            StabilityTotal = p.Stability + p.Stability_Attachment,
            StabilityEquipped = p.Stability_Attachment,
            ZoomTotal = p.Zoom_Attachment,
            ZoomEquipped = p.Zoom_Attachment,
            Power = p.Power + p.Power_Attachment,
        };
        // The equipped part is the difference of two rounded numbers, so own value and equipped
        // part add up to the total shown. An own 90.5 with 11 from parts makes 101.5, shown as
        // 102; the own value rounds to 90, so the equipped part is 12.
        PopulateRoundedParamValues(p.TotalAmmo, p.TotalAmmo_Attachment, out model.TotalAmmoTotal, out model.TotalAmmoEquipped);
        // At the maximum level no next level is calculated and the upgrade fields keep their
        // initial values.
        if (item.Level != Data.MaxLevel(item.Name))
        {
            // The gains compare own values only. The shares of parts and armour do not depend on
            // the level passed in, so they would cancel out.
            var q = at(item.Level + 1);
            model.MagazineUpgrade = q.Magazine - p.Magazine;
            // Each level is rounded before subtracting, so the gain matches the step between the
            // two rounded figures.
            model.TotalAmmoUpgrade = Round(q.TotalAmmo) - Round(p.TotalAmmo);
            model.ReloadSpeedUpgrade = q.Reload_Seconds - p.Reload_Seconds;
            model.RateOfFireUpgrade = q.RPM - p.RPM;
            model.DamageUpgrade = q.Bullet_DMG - p.Bullet_DMG;
            model.AccuracyUpgrade = q.Accuracy - p.Accuracy;
            model.StabilityUpgrade = q.Stability - p.Stability;
        }
        var figures = Data.GetWeaponModelUIData(weaponName);
        (model.NumberOfCards, model.NumberOfCardsForUpgrade, model.CanUpgrade, model.Level, model.UpgradePrice) =
            (figures.NumberOfCards, figures.NumberOfCardsForUpgrade, figures.CanUpgrade, figures.Level, figures.UpgradePrice);
        (model.Expirience, model.NumberOfCardsForNextLevel) = (figures.ExperienceForNextLevel, figures.NumberOfCardsForNextLevel);
        return model;
    }

    /// <summary>
    /// Sums the matching shares, then converts the calculator's raw statistics to display scales.
    /// The shares enter unscaled, so they must already be on those scales.
    /// </summary>
    static UIWeaponParametes Parameters(WeaponDataModel doc, Item item, int level)
    {
        var name = doc.Name!;
        var part = new UI_One_Attachment_Round_Values();
        foreach (var attachment in item.CurrentAttachments)
        {
            // A part without a share for this weapon adds nothing.
            if (Data.WeaponBonusesUi.Find(s => s.Weapon == name && s.Attachment == attachment) is { } share)
                Add(part, share);
        }
        // The armour's share sits in the same list, with the armour's name in the Attachment
        // field.
        if (Data.CurrentLoadoutEntry()?.Armor is { } armour && Data.WeaponBonusesUi.Find(s => s.Weapon == name && s.Attachment == armour) is { } armourShare)
            Add(part, armourShare);

        // Sets the static fields read just below. Another calculation between this call and those
        // reads would replace them.
        Data.CalculateWeaponParamsWithoutAttachments(name, level);
        // A bullet damage of 20 shows as 100, or 700 on a shotgun. A reload of 2.5 s scores 400.
        // "Thunder" at 600 rounds per minute fires three in 0.3 s and pauses 0.3 s, which shows as
        // 300.
        var values = new UIWeaponParametes
        {
            Bullet_DMG = Round(N.CurrentBulletDmg * IsShotgun(name) * 5f),
            RPM = Round(EffectiveRpm(name, N.CurrentRPM)),
            Reload_Seconds = Round(ReloadScore(N.CurrentReloadingSpeed)),
            Magazine = N.CurrentMagazineSize,
            TotalAmmo = N.CurrentTotalAmmo,
            Zoom = N.Zoom,
            Bullet_DMG_Attachment = part.Damage,
            RPM_Attachment = part.RateOfFire,
            Reload_Seconds_Attachment = part.ReloadSpeed,
            Magazine_Attachment = part.Magazine,
            TotalAmmo_Attachment = part.TotalAmmo,
            Zoom_Attachment = part.Zoom,
            Accuracy_Attachment = part.Accuracy,
            Stability_Attachment = part.Stability,
        };
        // Has to follow the reads above: it resets the calculator to level 1, and run earlier it
        // would turn damage, rate of fire, reload and ammunition into level 1 values.
        var (accuracy, stability) = LevelOneScores(name, level);
        (values.Accuracy, values.Stability) = (Round(accuracy), Round(stability));
        return values;
    }

    /// <summary>
    /// Adds into the first argument and leaves the second, an entry of the shared list, unchanged.
    /// </summary>
    static void Add(UI_One_Attachment_Round_Values sum, UI_One_Attachment_Round_Values share)
    {
        sum.Magazine += share.Magazine;
        sum.TotalAmmo += share.TotalAmmo;
        sum.ReloadSpeed += share.ReloadSpeed;
        sum.RateOfFire += share.RateOfFire;
        sum.Damage += share.Damage;
        sum.Accuracy += share.Accuracy;
        sum.Stability += share.Stability;
        sum.Zoom += share.Zoom;
    }

    // The shares of the item's mounted parts, then the worn armour's where it favours the weapon.
    static void RebuildShares(Item item)
    {
        // Replaces the whole list, so shares of the weapon shown before do not remain.
        Data.WeaponBonusesUi = [.. item.CurrentAttachments.Select(name =>
            Data.CalculateAttachmentBonusUI(item, ItemLevels.Entry(MetaData.AttachmentsDictionary, name, "AttachmentsDictionary")))];
        // Without a loadout, a worn armour, its configuration entry or a resulting share, the list
        // holds the parts alone.
        if (Data.CurrentLoadoutEntry()?.Armor is { } armour && MetaData.ArmorsDictionary?.GetValueOrDefault(armour) is { } doc
            && Data.CalculateArmorBonusesUI(item, doc) is { } share)
            Data.WeaponBonusesUi.Add(share);
    }

    // The owned weapon under its card's type, or the weapon as it would arrive.
    static Item OwnedOrDefault(string weaponName)
    {
        var card = ItemLevels.Entry(MetaData.Cards_Weapon, weaponName, "Cards_Weapon");
        // The card's type picks the inventory to search. With any other type the weapon is treated
        // as not owned.
        var owned = card.Type switch
        {
            "Primary" => Data.Item_Weapon_Primary,
            "Secondary" => Data.Item_Weapon_Secondary,
            _ => null,
        };
        // An entry without a name also counts as not owned. The replacement is built anew on each
        // call and is not stored in the inventory.
        return owned?.GetValueOrDefault(card.Name!) is { Name: not null } item
            ? item
            : new Item(Data.CardTypeEnum(card), weaponName, 1, 1, Data.FindDefaultAttachments(weaponName), weaponName + "_" + "Original", Enumerations.AttachmentType.None, 0);
    }
}
