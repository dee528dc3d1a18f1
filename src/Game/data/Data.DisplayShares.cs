using Assets.DataModels;
using Item = PlayerDataManager.Item;
using N = WeaponNoAttachments;

/// <summary>What one attachment or the worn armour adds to a weapon's display values, and the attachment slot lists.</summary>
public static partial class Data
{
    /// <summary>The display shares of the weapon on screen, one per attachment and one for the worn armour; the weapon views replace it.</summary>
    public static List<UI_One_Attachment_Round_Values> WeaponBonusesUi = [];

    static void ForgetDisplayShares() => WeaponBonusesUi = [];

    static readonly Dictionary<Enumerations.AttachmentType, string> SlotTexts = new()
    {
        [Enumerations.AttachmentType.Barrel] = "Barrel",
        [Enumerations.AttachmentType.Scope] = "Sight",
        [Enumerations.AttachmentType.Stock] = "Stock",
        [Enumerations.AttachmentType.Magazine] = "Magazine",
        [Enumerations.AttachmentType.Grip] = "Front Rail-1",
        [Enumerations.AttachmentType.Grip2] = "Front Rail-2",
        [Enumerations.AttachmentType.Silencer] = "Muzzle",
    };

    /// <summary>Sets the weapon calculator to the weapon's base statistics at the level.</summary>
    public static void CalculateWeaponParamsWithoutAttachments(string weaponName, int level)
    {
        var doc = ItemLevels.Entry(MetaData.WeaponsDictionary, weaponName, "WeaponsDictionary");
        WeaponCalculator.Init();
        WeaponCalculator.Instance!.CalculateWithoutAttachments(doc);
        WeaponCalculator.Instance.SetLevel(level, doc);
    }

    /// <summary>The attachment's share of the weapon's display values at the weapon's level.</summary>
    public static UI_One_Attachment_Round_Values CalculateAttachmentBonusUI(Item weapon, AttachmentDataModel attachment) =>
        Share(weapon, attachment.Name, new(attachment.D, attachment.E, attachment.F, attachment.G, attachment.H, attachment.K,
            attachment.L, attachment.M, attachment.N, attachment.O, attachment.P, attachment.Q, attachment.S));

    /// <summary>
    /// The armour's share of the weapon's display values; none when the weapon or the worn armour has no document, or
    /// the worn armour does not mark the weapon's class checked.
    /// </summary>
    public static UI_One_Attachment_Round_Values? CalculateArmorBonusesUI(Item weapon, ArmorDataModel armor)
    {
        if (MetaData.WeaponsDictionary?.GetValueOrDefault(weapon.Name ?? string.Empty) is not { } doc)
            return null;
        if (CurrentLoadoutEntry()?.Armor is not { } worn || MetaData.ArmorsDictionary?.GetValueOrDefault(worn) is not { } wornArmour)
            return null;
        if (wornArmour.WeaponClass?.Find(c => c.ClassType == doc.AB) is not { Checked: true })
            return null;
        return Share(weapon, armor.Name, new(armor.BulletDmg_Bonus, armor.RPM_Bonus, armor.Accuracy_Bonus, armor.AccuracyRegeneration_Bonus,
            armor.AccuracyReduction_Bonus, armor.ReloadSpeed_Bonus, armor.MagazineSize_Bonus, armor.TotalAmmo_Bonus, armor.RecoilDirectionX_Bonus,
            armor.RecoilDirectionY_Bonus, armor.RecoilDirection_X_Random_Bonus, armor.RecoilDirection_Y_Random_Bonus, 0f));
    }

    /// <summary>
    /// The attachments a weapon model takes in one slot, with their state and share; rebuilds <see cref="WeaponBonusesUi"/>
    /// with their shares and the worn armour's. A type that names no slot lists every attachment of the weapon.
    /// </summary>
    public static List<UIAttachmentParametesModel> GetAttachments(string WeaponName, Enumerations.AttachmentType AttachmentType)
    {
        var slot = SlotTexts.GetValueOrDefault(AttachmentType, string.Empty);
        var doc = ItemLevels.Entry(MetaData.WeaponsDictionary, WeaponName, "WeaponsDictionary");
        WeaponBonusesUi = [];
        var weapon = new Item().DefaultItem();
        var owned = Item_Weapon_Primary.TryGetValue(WeaponName, out var held) || Item_Weapon_Secondary.TryGetValue(WeaponName, out held);
        var models = new List<UIAttachmentParametesModel>();
        foreach (var (name, level) in doc.Attachments)
        {
            if (!name.Contains(slot, StringComparison.Ordinal))
                continue;
            var model = new UIAttachmentParametesModel { AttachmentName = name, UnlocksAt = level };
            if (owned)
            {
                weapon = held;
                var share = CalculateAttachmentBonusUI(weapon, ItemLevels.Entry(MetaData.AttachmentsDictionary, name, "AttachmentsDictionary"));
                (model.MagazineAttachment, model.TotalAmmoAttachment, model.ReloadSpeedAttachment, model.RateOfFireAttachment) = (share.Magazine, share.TotalAmmo, share.ReloadSpeed, share.RateOfFire);
                (model.DamageAttachment, model.AccuracyAttachment, model.StabilityAttachment, model.ZoomAttachment) = (share.Damage, share.Accuracy, share.Stability, share.Zoom);
                WeaponBonusesUi.Add(share);
                model.Equipped = weapon.CurrentAttachments.Contains(name);
                model.Unlocked = Item_Attachment_All.ContainsKey(name) && level <= weapon.Level;
            }
            else
            {
                model.Equipped = model.Unlocked = MetaData.AttachmentsDictionary?.ContainsKey(name) == true && level <= 1;
            }
            model.New = Player.NewItems.ContainsKey(name + "_" + WeaponName);
            models.Add(model);
        }
        var armour = ItemLevels.Entry(MetaData.ArmorsDictionary, CurrentLoadoutEntry()?.Armor, "ArmorsDictionary");
        if (CalculateArmorBonusesUI(weapon, armour) is { } armourShare)
            WeaponBonusesUi.Add(armourShare);
        return models;
    }

    /// <summary>The loadout in use; none when the profile has none at its index.</summary>
    public static PlayerDataManager.CurrentLoadout? CurrentLoadoutEntry() =>
        Player.CurrentLoadout is { } loadouts && Player.LoadoutIndex >= 0 && Player.LoadoutIndex < loadouts.Count ? loadouts[Player.LoadoutIndex] : null;

    static UI_One_Attachment_Round_Values Share(Item weapon, string? source, Percentages p)
    {
        var name = weapon.Name;
        CalculateWeaponParamsWithoutAttachments(name, weapon.Level);
        var bonus = new Bonuses_Attachment
        {
            BulletDmg = N.CurrentBulletDmg * p.BulletDmg * 0.01f,
            RPM = N.CurrentRPM * p.Rpm * 0.01f,
            Accuracy = N.CurrentAccuracy * p.Accuracy * 0.01f,
            AccuracyRegeneration = N.CurrentAccuracyRegeneration * p.Regeneration * 0.01f,
            AccuracyReduction = N.CurrentAccuracyReduction * p.Reduction * 0.01f,
            ReloadingSpeed = N.CurrentReloadingSpeed * p.Reload * 0.01f,
            MagazineSize = DataUI.Round(N.CurrentMagazineSize * p.Magazine * 0.01f),
            TotalAmmo = N.CurrentTotalAmmo * p.Ammo * 0.01f,
            RecoilDirection_X = N.CurrentRecoilDirection_X * p.X * 0.01f,
            RecoilDirection_Y = N.CurrentRecoilDirection_Y * p.Y * 0.01f,
            RecoilDirection_X_Random = N.CurrentRecoilDirection_X_Random * p.XRandom * 0.01f,
            RecoilDirection_Y_Random = N.CurrentRecoilDirection_Y_Random * p.YRandom * 0.01f,
            Zoom = p.Zoom,
        };
        var share = new UI_One_Attachment_Round_Values
        {
            Weapon = name,
            Attachment = source,
            Damage = DataUI.Round(bonus.BulletDmg * DataUI.IsShotgun(name) * 5f),
            RateOfFire = DataUI.Round(DataUI.EffectiveRpm(name, bonus.RPM)),
            // A share with no reload change shows none, whatever the weapon's own reload score.
            ReloadSpeed = DataUI.Round(bonus.ReloadingSpeed * 1000f) == 0 ? 0 : DataUI.Round(p.Reload * DataUI.ReloadScore(N.CurrentReloadingSpeed) * 0.01f),
            Magazine = bonus.MagazineSize,
            TotalAmmo = bonus.TotalAmmo,
            Zoom = bonus.Zoom,
        };
        var (accuracy, stability) = DataUI.LevelOneScores(name, weapon.Level);
        share.Accuracy = DataUI.Round(accuracy * (p.Accuracy + p.Reduction + p.Regeneration) * 0.01f);
        share.Stability = DataUI.Round(DataUI.Round(stability) * (p.X + p.Y + p.XRandom + p.YRandom) * 0.01f);
        return share;
    }

    // An attachment's or armour's percentages of the base statistics, in the order of the attachment document's letters.
    readonly record struct Percentages(float BulletDmg, float Rpm, float Accuracy, float Regeneration, float Reduction, float Reload,
        float Magazine, float Ammo, float X, float Y, float XRandom, float YRandom, float Zoom);
}
