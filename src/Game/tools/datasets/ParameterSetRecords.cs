/*
 * Copies one stored entry into a newly created data set of the matching kind, member by member.
 * Each public method first passes a new object through the shared header step, which fills the
 * members common to the three kinds, and then assigns its own members in tuples that pair up by
 * position. Nothing is kept between calls, and the entry itself is not assigned to. A weapon's
 * class is stored as text and has to match a known name, or the conversion throws.
 */
using Assets.DataModels;

/// <summary>The stored weapon, attachment and armour entries as the data sets the writers take, letters turned back into names.</summary>
public static class ParameterSetRecords
{
    /// <summary>
    /// The tuples pair left and right purely by position, so two swapped members of the same type
    /// still compile and silently exchange their values; change both sides together.
    /// </summary>
    public static OneWeapon Weapon(WeaponDataModel entry)
    {
        var weapon = Header(new OneWeapon(), entry);
        (weapon.BulletDmg_Start, weapon.RoundsPerMinute_Start, weapon.RoundsPerMinute_Max, weapon.MinimumWeaponRange, weapon.MaximumWeaponRange) =
            (entry.A, entry.B, entry.C, entry.D, entry.E);
        (weapon.Accuracy_Start, weapon.Accuracy_Max, weapon.AccuracyReductionPerBullet_Start, weapon.AccuracyReductionPerBullet_Max) = (entry.F, entry.G, entry.H, entry.I);
        (weapon.AccuracyRegenerationPerSecond_Start, weapon.AccuracyRegenerationPerSecond_Max, weapon.AccuracyMinimum, weapon.AccuracyAimOverShoulderBonus) =
            (entry.J, entry.K, entry.L, entry.M);
        (weapon.ReloadingSpeed_Start, weapon.ReloadingSpeed_Max, weapon.MagazineSize, weapon.TotalAmmo_Start, weapon.TotalAmmo_Max) = (entry.N, entry.O, entry.P, entry.Q, entry.R);
        (weapon.RecoilDirection_X_Start, weapon.RecoilDirection_X_Max, weapon.RecoilDirection_Y_Start, weapon.RecoilDirection_Y_Max) = (entry.S, entry.T, entry.U, entry.V);
        (weapon.RecoilDirection_X_Random_Start, weapon.RecoilDirection_X_Random_Max, weapon.RecoilDirection_Y_Random_Start, weapon.RecoilDirection_Y_Random_Max) =
            (entry.W, entry.X, entry.Y, entry.Z);
        // Parsing alone is too lenient, because Enum.TryParse also accepts numeric text: "3" would
        // parse to the value 3. The name list contains no "3", so the second test rejects it, as
        // it does a name with surrounding spaces. Null text fails the parse and throws as well.
        weapon.WeaponClass = Enum.TryParse<Enumerations.WeaponClass>(entry.AB, out var weaponClass) && Enum.GetNames<Enumerations.WeaponClass>().Contains(entry.AB)
            ? weaponClass
            : throw DocumentReader.Invalid("WeaponParameters", $"gives \"{entry.Name}\" the unknown weapon class \"{entry.AB}\"");
        return weapon;
    }

    public static OneAttachment Attachment(AttachmentDataModel entry)
    {
        var attachment = Header(new OneAttachment(), entry);
        // A null list becomes an empty one, and each element is rebuilt as a new object in the
        // same order, so the set holds its own list.
        attachment.WorksWith = (entry.A ?? []).Select(w => new Compatible { B = w.B, C = w.C }).ToList();
        (attachment.BulletDmg_Bonus, attachment.RPM_Bonus, attachment.Accuracy_Bonus, attachment.AccuracyRegeneration_Bonus, attachment.AccuracyReduction_Bonus) =
            (entry.D, entry.E, entry.F, entry.G, entry.H);
        (attachment.AccuracyMinimum_Bonus, attachment.AccuracyAimOverShoulder_Bonus, attachment.ReloadSpeed_Bonus, attachment.MagazineSize_Bonus, attachment.TotalAmmo_Bonus) =
            (entry.I, entry.J, entry.K, entry.L, entry.M);
        (attachment.RecoilDirectionX_Bonus, attachment.RecoilDirectionY_Bonus, attachment.RecoilDirection_X_Random_Bonus, attachment.RecoilDirection_Y_Random_Bonus) =
            (entry.N, entry.O, entry.P, entry.Q);
        (attachment.Silencer, attachment.Zoom, attachment.Tier) = (entry.R, entry.S, entry.T);
        return attachment;
    }

    public static ArmorSet Armor(ArmorDataModel entry)
    {
        var armor = Header(new ArmorSet(), entry);
        (armor.Speed_Start, armor.Speed_Max, armor.Strength_Start, armor.Strength_Max, armor.Ratio_Start, armor.Ratio_Max) =
            (entry.Speed_Start, entry.Speed_Max, entry.Strength_Start, entry.Strength_Max, entry.Ratio_Start, entry.Ratio_Max);
        (armor.BulletDmg_Bonus, armor.RPM_Bonus, armor.Accuracy_Bonus, armor.AccuracyRegeneration_Bonus, armor.AccuracyReduction_Bonus) =
            (entry.BulletDmg_Bonus, entry.RPM_Bonus, entry.Accuracy_Bonus, entry.AccuracyRegeneration_Bonus, entry.AccuracyReduction_Bonus);
        (armor.AccuracyMinimum_Bonus, armor.AccuracyAimOverShoulder_Bonus, armor.ReloadSpeed_Bonus, armor.MagazineSize_Bonus, armor.TotalAmmo_Bonus) =
            (entry.AccuracyMinimum_Bonus, entry.AccuracyAimOverShoulder_Bonus, entry.ReloadSpeed_Bonus, entry.MagazineSize_Bonus, entry.TotalAmmo_Bonus);
        (armor.RecoilDirectionX_Bonus, armor.RecoilDirectionY_Bonus, armor.RecoilDirection_X_Random_Bonus, armor.RecoilDirection_Y_Random_Bonus) =
            (entry.RecoilDirectionX_Bonus, entry.RecoilDirectionY_Bonus, entry.RecoilDirection_X_Random_Bonus, entry.RecoilDirection_Y_Random_Bonus);
        // Entries with any Checked value are carried over, since the flag is passed along rather
        // than used as a filter; a null list gives an empty one.
        armor.WeaponClass = (entry.WeaponClass ?? []).Select(c => new WeaponClass(c.ClassType, c.Checked)).ToList();
        return armor;
    }

    /// <summary>
    /// Fills the given object in place and returns that same instance typed as T, so callers can
    /// create, fill and keep the concrete kind in one expression.
    /// </summary>
    static T Header<T>(T set, ItemParameters entry) where T : Set
    {
        (set.ID, set.Name, set.Platform, set.Country, set.Version) = (entry.ID, entry.Name, entry.Platform, entry.Country, entry.Version);
        (set.Active, set.DeleteDate, set.ThisIsBackup, set.Description) = (entry.Active, entry.DeleteDate, entry.ThisIsBackup, entry.Description);
        return set;
    }
}
