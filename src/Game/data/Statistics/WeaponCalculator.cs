using Assets.DataModels;
using N = WeaponNoAttachments;

/// <summary>
/// A weapon's sixteen statistics at an item level, from its configured start and maximum values and the per-rarity
/// level weights, with the bonuses of its attachments and the equipped armour added, written into a weapon. One
/// shared working state (this instance, <see cref="WeaponNoAttachments"/>, <see cref="AttachmentsBonuses"/>): a caller
/// sets up, computes and reads in one go.
/// </summary>
public class WeaponCalculator
{
    // The working state of the last calculation; a reset starts with none.
    static WeaponCalculator() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        Instance = default;
        CommonByLevel = [];
        RareByLevel = [];
        EpicByLevel = [];
        LegendaryByLevel = [];
        CommonByElo = [];
        RareByElo = [];
        EpicByElo = [];
        LegendaryByElo = [];
    }

    public static WeaponCalculator? Instance;

    // Weight rows by position, as fractions: row i is the step from level i + 1 to level i + 2.
    public static List<OneWeightByLevel> CommonByLevel = [];
    public static List<OneWeightByLevel> RareByLevel = [];
    public static List<OneWeightByLevel> EpicByLevel = [];
    public static List<OneWeightByLevel> LegendaryByLevel = [];
    public static List<OneWeightByElo> CommonByElo = [];
    public static List<OneWeightByElo> RareByElo = [];
    public static List<OneWeightByElo> EpicByElo = [];
    public static List<OneWeightByElo> LegendaryByElo = [];

    public int CurrentLevel;
    public int MaxLevel;

    public float CurrentBulletDmg_WithAttachment;
    public float CurrentRPM_WithAttachment;
    public float CurrentMinimumWeaponRange_WithAttachment;
    public float CurrentMaximumWeaponRange_WithAttachment;
    public float CurrentAccuracy_WithAttachment;
    public float CurrentAccuracyReduction_WithAttachment;
    public float CurrentAccuracyRegeneration_WithAttachment;
    public float CurrentAccuracyMinimum_WithAttachment;
    public float CurrentAccuracyAimOverShoulderBonus_WithAttachment;
    public float CurrentReloadingSpeed_WithAttachment;
    public int CurrentMagazineSize_WithAttachment;
    public float CurrentTotalAmmo_WithAttachment;
    public float CurrentRecoilDirection_X_WithAttachment;
    public float CurrentRecoilDirection_Y_WithAttachment;
    public float CurrentRecoilDirection_X_Random_WithAttachment;
    public float CurrentRecoilDirection_Y_Random_WithAttachment;
    public float Zoom_WithAttachment;

    public static void Init() => Instance ??= new WeaponCalculator();

    /// <summary>Replaces all eight tables from the weight document, percentages turned into fractions.</summary>
    public void SetWeights(WeaponWeightSetDataModel allWeights)
    {
        ClearWeights();
        CommonByLevel.AddRange(allWeights.CommonByLevel.Select(Fraction));
        RareByLevel.AddRange(allWeights.RareByLevel.Select(Fraction));
        EpicByLevel.AddRange(allWeights.EpicByLevel.Select(Fraction));
        LegendaryByLevel.AddRange(allWeights.LegendaryByLevel.Select(Fraction));
        CommonByElo.AddRange(allWeights.CommonByElo.Select(Fraction));
        RareByElo.AddRange(allWeights.RareByElo.Select(Fraction));
        EpicByElo.AddRange(allWeights.EpicByElo.Select(Fraction));
        LegendaryByElo.AddRange(allWeights.LegendaryByElo.Select(Fraction));
    }

    /// <summary>Replaces all eight tables from the game-items holder's tables, percentages turned into fractions.</summary>
    public void SetWeightsForEditor() => SetWeights(new WeaponWeightSetDataModel
    {
        CommonByLevel = GameItems.CommonByLevel,
        RareByLevel = GameItems.RareByLevel,
        EpicByLevel = GameItems.EpicByLevel,
        LegendaryByLevel = GameItems.LegendaryByLevel,
        CommonByElo = GameItems.CommonByElo,
        RareByElo = GameItems.RareByElo,
        EpicByElo = GameItems.EpicByElo,
        LegendaryByElo = GameItems.LegendaryByElo,
    });

    public void ClearWeights()
    {
        foreach (var table in new[] { CommonByLevel, RareByLevel, EpicByLevel, LegendaryByLevel })
            table.Clear();
        foreach (var table in new[] { CommonByElo, RareByElo, EpicByElo, LegendaryByElo })
            table.Clear();
    }

    /// <summary>Row <paramref name="index"/> of the rarity's by-level table; zero weights for another rarity or past the end.</summary>
    public OneWeightByLevel WeightByLevel(string rarity, int index) => rarity switch
    {
        "Common" => ItemLevels.Row(CommonByLevel, index),
        "Rare" => ItemLevels.Row(RareByLevel, index),
        "Epic" => ItemLevels.Row(EpicByLevel, index),
        "Legendary" => ItemLevels.Row(LegendaryByLevel, index),
        _ => new OneWeightByLevel(),
    };

    /// <summary>The row of the card's rarity whose Elo span is the card's; none when no row matches, zero weights for another rarity.</summary>
    public OneWeightByElo? WeightByElo(Card card) => card.Rarity switch
    {
        "Common" => CommonByElo.Find(row => row.EloSpan == card.UnlocksAtEloSpan),
        "Rare" => RareByElo.Find(row => row.EloSpan == card.UnlocksAtEloSpan),
        "Epic" => EpicByElo.Find(row => row.EloSpan == card.UnlocksAtEloSpan),
        "Legendary" => LegendaryByElo.Find(row => row.EloSpan == card.UnlocksAtEloSpan),
        _ => new OneWeightByElo(),
    };

    public int GetMaxLevelOfWeapon(WeaponDataModel Weapon) => ItemLevels.MaxLevelOfCard(MetaData.Cards_Weapon, Weapon.Name, "Cards_Weapon");

    /// <summary>The maximum level of the card named like the component's object; 1 when no card is.</summary>
    public int GetMaxLevelOfWeapon(WeaponParameters wpScript) =>
        Data.MaxLevelFromRarityString(GameItems.AllGameCard.Find(c => c.Name == wpScript.name)?.Rarity);

    public string GetRarityForMaxLevel(int MaxLevel) => ItemLevels.GetRarityForMaxLevel(MaxLevel);

    /// <summary>One level up within the rarity's maximum; the step into the maximum takes the maximum values exactly.</summary>
    public void LevelUp(WeaponDataModel Weapon) => Up(GetMaxLevelOfWeapon(Weapon), WeaponRanges.Of(Weapon));

    public void LevelUp(WeaponParameters wpScript) => Up(GetMaxLevelOfWeapon(wpScript), WeaponRanges.Of(wpScript));

    /// <summary>One level down, undoing the row the step up used; level 1 takes the start values again.</summary>
    public void LevelDown(WeaponDataModel Weapon) => Down(GetMaxLevelOfWeapon(Weapon), WeaponRanges.Of(Weapon));

    public void LevelDown(WeaponParameters wpScript) => Down(GetMaxLevelOfWeapon(wpScript), WeaponRanges.Of(wpScript));

    public void SetLevel(int NewLevel, WeaponDataModel Weapon) =>
        ItemLevels.Walk(NewLevel, () => CurrentLevel, () => LevelUp(Weapon), () => LevelDown(Weapon));

    public void SetLevel(int NewLevel, WeaponParameters wpScript) =>
        ItemLevels.Walk(NewLevel, () => CurrentLevel, () => LevelUp(wpScript), () => LevelDown(wpScript));

    /// <summary>The weapon at level 1 with its owned attachments and the equipped armour.</summary>
    public void Calculate(WeaponDataModel Weapon)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        N.Initialize(Weapon);
        AttachmentsBonuses.InitializeAttachmentParametersGS(Weapon);
        AttachmentsBonuses.CalculateAllBonuses(Weapon.AB);
        AddAttachmentBonuses();
    }

    /// <summary>Levels the weapon <see cref="Calculate"/> set up, then applies the same attachments' percentages to the levelled values.</summary>
    public void SetLevelWithAttachmentBonuses(int NewLevel, WeaponDataModel Weapon)
    {
        SetLevel(NewLevel, Weapon);
        AttachmentsBonuses.CalculateAllBonuses(Weapon.AB);
        AddAttachmentBonuses();
    }

    /// <summary>The base statistics at level 1; the bonuses and results keep their last values.</summary>
    public void CalculateWithoutAttachments(WeaponDataModel Weapon)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        N.Initialize(Weapon);
    }

    /// <summary>The component's weapon at level 1 with the bonuses of the parts mounted on it, weighted by the game-items tables.</summary>
    public void CalculateForEditor(WeaponParameters weaponParameters, WeaponParts? weaponParts)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        SetWeightsForEditor();
        N.InitializeWeaponParametersForEditor(weaponParameters);
        AttachmentsBonuses.InitializeAttachmentsParametersEditor(weaponParts);
        AttachmentsBonuses.CalculateAttachmentBonuses();
        AddAttachmentBonuses();
    }

    public void AddAttachmentBonuses()
    {
        CurrentBulletDmg_WithAttachment = N.CurrentBulletDmg + AttachmentsBonuses.AttachmentBulletDmg;
        CurrentRPM_WithAttachment = N.CurrentRPM + AttachmentsBonuses.AttachmentRPM;
        CurrentMinimumWeaponRange_WithAttachment = N.CurrentMinimumWeaponRange + AttachmentsBonuses.AttachmentMinimumWeaponRange;
        CurrentMaximumWeaponRange_WithAttachment = N.CurrentMaximumWeaponRange + AttachmentsBonuses.AttachmentMaximumWeaponRange;
        CurrentAccuracy_WithAttachment = N.CurrentAccuracy + AttachmentsBonuses.AttachmentAccuracy;
        CurrentAccuracyMinimum_WithAttachment = N.CurrentAccuracyMinimum + AttachmentsBonuses.AttachmentAccuracyMinimum;
        CurrentAccuracyRegeneration_WithAttachment = N.CurrentAccuracyRegeneration + AttachmentsBonuses.AttachmentAccuracyRegeneration;
        CurrentAccuracyReduction_WithAttachment = N.CurrentAccuracyReduction + AttachmentsBonuses.AttachmentAccuracyReduction;
        CurrentAccuracyAimOverShoulderBonus_WithAttachment = N.CurrentAccuracyAimOverShoulderBonus + AttachmentsBonuses.AttachmentAccuracyAimOverShoulderBonus;
        // A reload bonus makes the reload faster, so it is the one subtracted.
        CurrentReloadingSpeed_WithAttachment = N.CurrentReloadingSpeed - AttachmentsBonuses.AttachmentReloadingSpeed;
        CurrentMagazineSize_WithAttachment = N.CurrentMagazineSize + (int)MathF.Round(AttachmentsBonuses.AttachmentMagazineSize, MidpointRounding.ToEven);
        CurrentTotalAmmo_WithAttachment = N.CurrentTotalAmmo + AttachmentsBonuses.AttachmentTotalAmmo;
        CurrentRecoilDirection_X_WithAttachment = N.CurrentRecoilDirection_X + AttachmentsBonuses.AttachmentRecoilDirection_X;
        CurrentRecoilDirection_Y_WithAttachment = N.CurrentRecoilDirection_Y + AttachmentsBonuses.AttachmentRecoilDirection_Y;
        CurrentRecoilDirection_X_Random_WithAttachment = N.CurrentRecoilDirection_X_Random + AttachmentsBonuses.AttachmentRecoilDirection_X_Random;
        CurrentRecoilDirection_Y_Random_WithAttachment = N.CurrentRecoilDirection_Y_Random + AttachmentsBonuses.AttachmentRecoilDirection_Y_Random;
        Zoom_WithAttachment = AttachmentsBonuses.Zoom;
    }

    /// <summary>Writes the level and the results into the weapon's statistic records (zoom is not among them).</summary>
    public void SaveParametersToWeapon(WeaponInterface weaponInterface)
    {
        weaponInterface.CurrentLevel = CurrentLevel;
        var damage = weaponInterface.DamageProperties;
        damage.BulletDamage = CurrentBulletDmg_WithAttachment;
        damage.RoundsPerMinute = CurrentRPM_WithAttachment;
        damage.MinimumWeaponRange = CurrentMinimumWeaponRange_WithAttachment;
        damage.MaximumWeaponRange = CurrentMaximumWeaponRange_WithAttachment;
        var accuracy = weaponInterface.AccuracyProperties;
        accuracy.Accuracy = CurrentAccuracy_WithAttachment;
        accuracy.AccuracyReductionPerBullet = CurrentAccuracyReduction_WithAttachment;
        accuracy.AccuracyRegenerationPerSecond = CurrentAccuracyRegeneration_WithAttachment;
        accuracy.AccuracyMinimum = CurrentAccuracyMinimum_WithAttachment;
        accuracy.AccuracyAimOverShoulderBonus = CurrentAccuracyAimOverShoulderBonus_WithAttachment;
        var capacity = weaponInterface.CapacityProperties;
        capacity.MagazineSize = CurrentMagazineSize_WithAttachment;
        capacity.TotalAmmo = (int)MathF.Round(CurrentTotalAmmo_WithAttachment, MidpointRounding.ToEven);
        capacity.ReloadingSpeed = CurrentReloadingSpeed_WithAttachment;
        var stability = weaponInterface.StabilityProperties;
        stability.RecoilDirection = new Vector2(CurrentRecoilDirection_X_WithAttachment, CurrentRecoilDirection_Y_WithAttachment);
        stability.RecoilDirectionXRandom = CurrentRecoilDirection_X_Random_WithAttachment;
        stability.RecoilDirectionYRandom = CurrentRecoilDirection_Y_Random_WithAttachment;
    }

    void Up(int maxLevel, WeaponRanges r)
    {
        MaxLevel = maxLevel;
        var rarity = GetRarityForMaxLevel(MaxLevel);
        if (CurrentLevel >= MaxLevel)
            return;
        var level = CurrentLevel;
        CurrentLevel = level + 1;
        var w = WeightByLevel(rarity, level - 1);
        N.CurrentBulletDmg *= 1 + w.Bullet_W;
        if (level + 1 == MaxLevel)
            Take(r.Max);
        else
            Grow(r, w, 1);
        SetStarts(r);
    }

    void Down(int maxLevel, WeaponRanges r)
    {
        MaxLevel = maxLevel;
        var rarity = GetRarityForMaxLevel(MaxLevel);
        if (CurrentLevel < 2)
            return;
        var level = CurrentLevel - 1;
        CurrentLevel = level;
        var w = WeightByLevel(rarity, level - 1);
        N.CurrentBulletDmg /= 1 + w.Bullet_W;
        if (level == 1)
            Take(r.Start);
        else
            Grow(r, w, -1);
        SetStarts(r);
    }

    // Each levelled statistic other than bullet damage moves by its share of the distance from start to maximum.
    static void Grow(WeaponRanges r, OneWeightByLevel row, int sign)
    {
        var (start, max) = (r.Start, r.Max);
        N.CurrentRPM += sign * (max.Rpm - start.Rpm) * row.RPM_W;
        N.CurrentAccuracy += sign * (max.Accuracy - start.Accuracy) * row.Accuracy_W;
        N.CurrentAccuracyReduction += sign * (max.Reduction - start.Reduction) * row.AccuracyReduction_W;
        N.CurrentAccuracyRegeneration += sign * (max.Regeneration - start.Regeneration) * row.AccuracyRegeneration_W;
        N.CurrentReloadingSpeed += sign * (max.Reload - start.Reload) * row.Reload_W;
        N.CurrentTotalAmmo += sign * (max.Ammo - start.Ammo) * row.Total_Ammo_W;
        N.CurrentRecoilDirection_X += sign * (max.X - start.X) * row.Recoil_X_W;
        N.CurrentRecoilDirection_Y += sign * (max.Y - start.Y) * row.Recoil_Y_W;
        N.CurrentRecoilDirection_X_Random += sign * (max.XRandom - start.XRandom) * row.Recoil_Random_X_W;
        N.CurrentRecoilDirection_Y_Random += sign * (max.YRandom - start.YRandom) * row.Recoil_Random_Y_W;
    }

    static void Take(LevelledStats v)
    {
        (N.CurrentRPM, N.CurrentAccuracy, N.CurrentAccuracyReduction, N.CurrentAccuracyRegeneration, N.CurrentReloadingSpeed) = (v.Rpm, v.Accuracy, v.Reduction, v.Regeneration, v.Reload);
        (N.CurrentTotalAmmo, N.CurrentRecoilDirection_X, N.CurrentRecoilDirection_Y, N.CurrentRecoilDirection_X_Random, N.CurrentRecoilDirection_Y_Random) = (v.Ammo, v.X, v.Y, v.XRandom, v.YRandom);
    }

    static void SetStarts(WeaponRanges r)
    {
        var s = r.Start;
        N.CurrentBulletDmg_Start = r.Bullet;
        (N.CurrentRPM_Start, N.CurrentAccuracy_Start, N.CurrentAccuracyReduction_Start, N.CurrentAccuracyRegeneration_Start, N.CurrentReloadingSpeed_Start) = (s.Rpm, s.Accuracy, s.Reduction, s.Regeneration, s.Reload);
        (N.CurrentTotalAmmo_Start, N.CurrentRecoilDirection_X_Start, N.CurrentRecoilDirection_Y_Start, N.CurrentRecoilDirection_X_Random_Start, N.CurrentRecoilDirection_Y_Random_Start) = (s.Ammo, s.X, s.Y, s.XRandom, s.YRandom);
    }

    static OneWeightByLevel Fraction(OneWeightByLevel row) => new()
    {
        LevelNumber = row.LevelNumber,
        Bullet_W = row.Bullet_W * 0.01f,
        RPM_W = row.RPM_W * 0.01f,
        Accuracy_W = row.Accuracy_W * 0.01f,
        AccuracyReduction_W = row.AccuracyReduction_W * 0.01f,
        AccuracyRegeneration_W = row.AccuracyRegeneration_W * 0.01f,
        Reload_W = row.Reload_W * 0.01f,
        Recoil_X_W = row.Recoil_X_W * 0.01f,
        Recoil_Y_W = row.Recoil_Y_W * 0.01f,
        Recoil_Random_X_W = row.Recoil_Random_X_W * 0.01f,
        Recoil_Random_Y_W = row.Recoil_Random_Y_W * 0.01f,
        Magazine_W = row.Magazine_W * 0.01f,
        Total_Ammo_W = row.Total_Ammo_W * 0.01f,
    };

    static OneWeightByElo Fraction(OneWeightByElo row) => new() { EloSpan = row.EloSpan, Bullet_W = row.Bullet_W * 0.01f };
}
