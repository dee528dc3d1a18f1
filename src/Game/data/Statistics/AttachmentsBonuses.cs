using Assets.DataModels;
using N = WeaponNoAttachments;

/// <summary>
/// What the equipped attachments, and the equipped armour where it favours the weapon's class, add to each of the
/// weapon's statistics: most as percentages of the current levelled base values, the ranges, accuracy minimum and zoom
/// as amounts. Seventeen shared sums that every computation overwrites.
/// </summary>
public static class AttachmentsBonuses
{
    // The working state of the last calculation; a reset starts with none.
    static AttachmentsBonuses() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        AttachmentBulletDmg = default;
        AttachmentRPM = default;
        AttachmentMinimumWeaponRange = default;
        AttachmentMaximumWeaponRange = default;
        AttachmentAccuracy = default;
        AttachmentAccuracyMinimum = default;
        AttachmentAccuracyRegeneration = default;
        AttachmentAccuracyReduction = default;
        AttachmentAccuracyAimOverShoulderBonus = default;
        AttachmentReloadingSpeed = default;
        AttachmentMagazineSize = default;
        AttachmentTotalAmmo = default;
        AttachmentRecoilDirection_X = default;
        AttachmentRecoilDirection_Y = default;
        AttachmentRecoilDirection_X_Random = default;
        AttachmentRecoilDirection_Y_Random = default;
        Zoom = default;
        _attachmentScripts = default;
    }

    public static float AttachmentBulletDmg;
    public static float AttachmentRPM;
    public static float AttachmentMinimumWeaponRange;
    public static float AttachmentMaximumWeaponRange;
    public static float AttachmentAccuracy;
    public static float AttachmentAccuracyMinimum;
    public static float AttachmentAccuracyRegeneration;
    public static float AttachmentAccuracyReduction;
    public static float AttachmentAccuracyAimOverShoulderBonus;
    public static float AttachmentReloadingSpeed;

    /// <summary>Rounded when it is added to the magazine.</summary>
    public static float AttachmentMagazineSize;
    public static float AttachmentTotalAmmo;
    public static float AttachmentRecoilDirection_X;
    public static float AttachmentRecoilDirection_Y;
    public static float AttachmentRecoilDirection_X_Random;
    public static float AttachmentRecoilDirection_Y_Random;
    public static float Zoom;

    static List<AttachmentParameters>? _attachmentScripts;

    /// <summary>
    /// The bonus records of the owned weapon's current attachments, from the attachment documents. A weapon not owned or
    /// an attachment without a document fails with a missing-key error and leaves the previous list.
    /// </summary>
    public static void InitializeAttachmentParametersGS(WeaponDataModel Weapon)
    {
        var item = ItemLevels.Entry(Data.Item_Upgradable, Weapon.Name, "Item_Upgradable");
        _attachmentScripts = [.. item.CurrentAttachments.Select(name => FromDocument(ItemLevels.Entry(MetaData.AttachmentsDictionary, name, "AttachmentsDictionary")))];
    }

    /// <summary>The bonus records of the parts mounted on a weapon model; none without a model.</summary>
    public static void InitializeAttachmentsParametersEditor(WeaponParts? wpScript) =>
        _attachmentScripts = wpScript.Exists() ? wpScript.GetAttachmentScriptsFromParts() : [];

    /// <summary>The sums of the mounted parts alone, without the armour.</summary>
    public static void CalculateAttachmentBonuses() => Sum(null);

    /// <summary>The sums for play: the attachments, and the equipped armour when its entry for this class is checked.</summary>
    public static void CalculateAllBonuses(string? weaponClass)
    {
        var armour = EquippedArmour();
        var favours = armour?.WeaponClass?.Find(c => c.ClassType == weaponClass) is { Checked: true };
        Sum(favours ? armour : null);
    }

    /// <summary>A bonus record built from an attachment document: improvements of reduction and recoil become negative changes.</summary>
    public static AttachmentParameters FromDocument(AttachmentDataModel doc) => new()
    {
        BulletDmg_Bonus = doc.D,
        RPM_Bonus = doc.E,
        Accuracy_Bonus = doc.F,
        AccuracyRegeneration_Bonus = doc.G,
        AccuracyReduction_Bonus = -doc.H,
        AccuracyMinimum_Bonus = doc.I,
        AccuracyAimOverShoulder_Bonus = doc.J,
        ReloadSpeed_Bonus = doc.K,
        MagazineSize_Bonus = doc.L,
        TotalAmmo_Bonus = doc.M,
        RecoilDirectionX_Bonus = -doc.N,
        RecoilDirectionY_Bonus = -doc.O,
        RecoilDirection_X_Random_Bonus = -doc.P,
        RecoilDirection_Y_Random_Bonus = -doc.Q,
        Silencer = doc.R,
        Zoom = doc.S,
        Tier = doc.T,
    };

    static ArmorDataModel? EquippedArmour()
    {
        var player = Data.Player;
        if (player.CurrentLoadout is not { } loadouts || player.LoadoutIndex < 0 || player.LoadoutIndex >= loadouts.Count)
            return null;
        var name = loadouts[player.LoadoutIndex].Armor;
        return name is not null && MetaData.ArmorsDictionary?.TryGetValue(name, out var armour) == true ? armour : null;
    }

    // The armour's improvements are positive, so it lowers reduction and recoil by subtracting.
    static void Sum(ArmorDataModel? armour)
    {
        var parts = _attachmentScripts ?? [];
        float Total(Func<AttachmentParameters, float> field) => parts.Sum(field);
        float Armour(Func<ArmorDataModel, float> field) => armour is null ? 0 : field(armour);

        AttachmentBulletDmg = (Total(p => p.BulletDmg_Bonus) + Armour(a => a.BulletDmg_Bonus)) * N.CurrentBulletDmg * 0.01f;
        AttachmentRPM = (Total(p => p.RPM_Bonus) + Armour(a => a.RPM_Bonus)) * N.CurrentRPM * 0.01f;
        AttachmentMinimumWeaponRange = Total(p => p.MinRange_Bonus);
        AttachmentMaximumWeaponRange = Total(p => p.MaxRange_Bonus);
        AttachmentAccuracy = (Total(p => p.Accuracy_Bonus) + Armour(a => a.Accuracy_Bonus)) * N.CurrentAccuracy * 0.01f;
        AttachmentAccuracyMinimum = Total(p => p.AccuracyMinimum_Bonus) + Armour(a => a.AccuracyMinimum_Bonus);
        AttachmentAccuracyRegeneration = (Total(p => p.AccuracyRegeneration_Bonus) + Armour(a => a.AccuracyRegeneration_Bonus)) * N.CurrentAccuracyRegeneration * 0.01f;
        AttachmentAccuracyReduction = (Total(p => p.AccuracyReduction_Bonus) - Armour(a => a.AccuracyReduction_Bonus)) * N.CurrentAccuracyReduction * 0.01f;
        AttachmentAccuracyAimOverShoulderBonus = (Total(p => p.AccuracyAimOverShoulder_Bonus) + Armour(a => a.AccuracyAimOverShoulder_Bonus)) * N.CurrentAccuracyAimOverShoulderBonus * 0.01f;
        AttachmentReloadingSpeed = (Total(p => p.ReloadSpeed_Bonus) + Armour(a => a.ReloadSpeed_Bonus)) * N.CurrentReloadingSpeed * 0.01f;
        AttachmentMagazineSize = (Total(p => p.MagazineSize_Bonus) + Armour(a => a.MagazineSize_Bonus)) * N.CurrentMagazineSize * 0.01f;
        AttachmentTotalAmmo = (Total(p => p.TotalAmmo_Bonus) + Armour(a => a.TotalAmmo_Bonus)) * N.CurrentTotalAmmo * 0.01f;
        AttachmentRecoilDirection_X = (Total(p => p.RecoilDirectionX_Bonus) - Armour(a => a.RecoilDirectionX_Bonus)) * N.CurrentRecoilDirection_X * 0.01f;
        AttachmentRecoilDirection_Y = (Total(p => p.RecoilDirectionY_Bonus) - Armour(a => a.RecoilDirectionY_Bonus)) * N.CurrentRecoilDirection_Y * 0.01f;
        AttachmentRecoilDirection_X_Random = (Total(p => p.RecoilDirection_X_Random_Bonus) - Armour(a => a.RecoilDirection_X_Random_Bonus)) * N.CurrentRecoilDirection_X_Random * 0.01f;
        AttachmentRecoilDirection_Y_Random = (Total(p => p.RecoilDirection_Y_Random_Bonus) - Armour(a => a.RecoilDirection_Y_Random_Bonus)) * N.CurrentRecoilDirection_Y_Random * 0.01f;
        Zoom = Total(p => p.Zoom);
    }
}
