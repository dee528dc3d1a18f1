/*
 * Turns a weapon's configuration into finished statistics in three stages. SetWeights must have
 * filled the static tables before any level step, because a missing row counts as zero weights.
 * Calculate then puts the base values at level 1 and loads the attachments,
 * SetLevelWithAttachmentBonuses walks the base values one level at a time and adds the bonuses
 * again, and SaveParametersToWeapon copies the results out. The base values live in
 * WeaponNoAttachments and the bonuses in AttachmentsBonuses, both static, so starting a second
 * weapon overwrites the first one's intermediate values.
 */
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
    /// <summary>
    /// Null until Init has run; the weight tables are static and do not depend on it.
    /// </summary>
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

    /// <summary>
    /// Set to 1 by the two Calculate methods and then moved one at a time by LevelUp and LevelDown,
    /// which also use it to pick the weight row.
    /// </summary>
    public int CurrentLevel;
    /// <summary>
    /// Holds the common maximum after a Calculate method, until the first LevelUp or LevelDown
    /// replaces it with the maximum of the weapon's own card.
    /// </summary>
    public int MaxLevel;

    /// <summary>
    /// The results: base value plus bonus. Only AddAttachmentBonuses writes them, so after a bare
    /// LevelUp, LevelDown or SetLevel they still describe the earlier level.
    /// </summary>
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
    /// <summary>
    /// Kept fractional here, unlike the magazine size; it is rounded only when saved to the weapon.
    /// </summary>
    public float CurrentTotalAmmo_WithAttachment;
    public float CurrentRecoilDirection_X_WithAttachment;
    public float CurrentRecoilDirection_Y_WithAttachment;
    public float CurrentRecoilDirection_X_Random_WithAttachment;
    public float CurrentRecoilDirection_Y_Random_WithAttachment;
    public float Zoom_WithAttachment;

    /// <summary>
    /// Creates the instance once; a later call keeps the existing one along with its level and
    /// results.
    /// </summary>
    public static void Init() => Instance ??= new WeaponCalculator();

    /// <summary>Replaces all eight tables from the weight document, percentages turned into fractions.</summary>
    public void SetWeights(WeaponWeightSetDataModel allWeights)
    {
        // The tables are static and AddRange appends, so without this a second load would leave
        // the old rows at the low indices, where the lookup would go on finding them.
        ClearWeights();
        // The row type selects the matching Fraction overload, which builds new rows, so the
        // percentages in the passed document stay unchanged.
        CommonByLevel.AddRange(allWeights.CommonByLevel.Select(Fraction));
        RareByLevel.AddRange(allWeights.RareByLevel.Select(Fraction));
        EpicByLevel.AddRange(allWeights.EpicByLevel.Select(Fraction));
        LegendaryByLevel.AddRange(allWeights.LegendaryByLevel.Select(Fraction));
        CommonByElo.AddRange(allWeights.CommonByElo.Select(Fraction));
        RareByElo.AddRange(allWeights.RareByElo.Select(Fraction));
        EpicByElo.AddRange(allWeights.EpicByElo.Select(Fraction));
        LegendaryByElo.AddRange(allWeights.LegendaryByElo.Select(Fraction));
    }

    public void ClearWeights()
    {
        // Two loops because the level rows and the Elo rows are different types and cannot share
        // one array. The lists are emptied in place, not replaced.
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

    public int GetMaxLevelOfWeapon(WeaponDataModel Weapon) => ItemLevels.MaxLevelOfCard(MetaData.Cards_Weapon, Weapon.Name, "Cards_Weapon");

    /// <summary>
    /// The rarity is derived from the maximum level, not read from the weapon, and its name selects
    /// the weight table in WeightByLevel.
    /// </summary>
    public string GetRarityForMaxLevel(int MaxLevel) => ItemLevels.GetRarityForMaxLevel(MaxLevel);

    /// <summary>One level up within the rarity's maximum; the step into the maximum takes the maximum values exactly.</summary>
    public void LevelUp(WeaponDataModel Weapon)
    {
        MaxLevel = GetMaxLevelOfWeapon(Weapon);
        var rarity = GetRarityForMaxLevel(MaxLevel);
        // At the maximum nothing changes, not even the start values; only MaxLevel has been
        // refreshed.
        if (CurrentLevel >= MaxLevel)
            return;
        var level = CurrentLevel;
        CurrentLevel = level + 1;
        // Row level - 1 belongs to the step out of the old level: going from 3 to 4 reads row 2.
        var w = WeightByLevel(rarity, level - 1);
        // Damage compounds instead of moving along a start-to-maximum distance: 100 with two rows
        // of 0.10 becomes 110, then 121. This stands before the branch because the step into the
        // maximum multiplies damage too; TakeMaximum does not set it.
        N.CurrentBulletDmg *= 1 + w.Bullet_W;
        if (level + 1 == MaxLevel)
            TakeMaximum(Weapon);
        else
            Grow(Weapon, w, 1);
        SetStarts(Weapon);
    }

    /// <summary>One level down, undoing the row the step up used; level 1 takes the start values again.</summary>
    public void LevelDown(WeaponDataModel Weapon)
    {
        MaxLevel = GetMaxLevelOfWeapon(Weapon);
        var rarity = GetRarityForMaxLevel(MaxLevel);
        // Level 1 is the floor, so there is no row below it to undo.
        if (CurrentLevel < 2)
            return;
        var level = CurrentLevel - 1;
        CurrentLevel = level;
        // The level is already lowered here, so this is the row the step up used: going from 4 to
        // 3 reads row 2, as 3 to 4 did.
        var w = WeightByLevel(rarity, level - 1);
        // Division reverses the multiplication in LevelUp. TakeStart leaves damage alone, so this
        // is what brings it back down, at level 1 as well.
        N.CurrentBulletDmg /= 1 + w.Bullet_W;
        if (level == 1)
            TakeStart(Weapon);
        else
            Grow(Weapon, w, -1);
        SetStarts(Weapon);
    }

    /// <summary>
    /// Passes the level as a delegate, not a value, so that the walk can see it change after each
    /// step. Every step goes through LevelUp or LevelDown, which hold the level between 1 and the
    /// card's maximum.
    /// </summary>
    public void SetLevel(int NewLevel, WeaponDataModel Weapon) =>
        ItemLevels.Walk(NewLevel, () => CurrentLevel, () => LevelUp(Weapon), () => LevelDown(Weapon));

    /// <summary>The weapon at level 1 with its owned attachments and the equipped armour.</summary>
    public void Calculate(WeaponDataModel Weapon)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        // The base values must be in place before the bonuses are worked out, since the
        // attachments' percentages apply to them.
        N.Initialize(Weapon);
        // Loads the attachments' parameters. SetLevelWithAttachmentBonuses does not repeat this,
        // so it depends on Calculate having run for the same weapon.
        AttachmentsBonuses.InitializeAttachmentParametersGS(Weapon);
        AttachmentsBonuses.CalculateAllBonuses(Weapon.AB);
        AddAttachmentBonuses();
    }

    /// <summary>Levels the weapon <see cref="Calculate"/> set up, then applies the same attachments' percentages to the levelled values.</summary>
    public void SetLevelWithAttachmentBonuses(int NewLevel, WeaponDataModel Weapon)
    {
        // Levelling comes first: bonuses calculated before it would be percentages of the old
        // level's values.
        SetLevel(NewLevel, Weapon);
        AttachmentsBonuses.CalculateAllBonuses(Weapon.AB);
        AddAttachmentBonuses();
    }

    /// <summary>The base statistics at level 1; the bonuses and results keep their last values.</summary>
    public void CalculateWithoutAttachments(WeaponDataModel Weapon)
    {
        // Leaves AttachmentsBonuses and the result fields untouched, so saving straight after this
        // would write the level 1 number with the previous results.
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        N.Initialize(Weapon);
    }

    /// <summary>
    /// Assigns each result afresh from base plus bonus instead of adding to the old result, so
    /// repeated calls do not pile bonuses up.
    /// </summary>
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
        // The bonus is rounded before it joins the whole base size, with halves going to the even
        // number: 30 with a bonus of 2.5 gives 32, with 3.5 gives 34.
        CurrentMagazineSize_WithAttachment = N.CurrentMagazineSize + (int)MathF.Round(AttachmentsBonuses.AttachmentMagazineSize, MidpointRounding.ToEven);
        CurrentTotalAmmo_WithAttachment = N.CurrentTotalAmmo + AttachmentsBonuses.AttachmentTotalAmmo;
        CurrentRecoilDirection_X_WithAttachment = N.CurrentRecoilDirection_X + AttachmentsBonuses.AttachmentRecoilDirection_X;
        CurrentRecoilDirection_Y_WithAttachment = N.CurrentRecoilDirection_Y + AttachmentsBonuses.AttachmentRecoilDirection_Y;
        CurrentRecoilDirection_X_Random_WithAttachment = N.CurrentRecoilDirection_X_Random + AttachmentsBonuses.AttachmentRecoilDirection_X_Random;
        CurrentRecoilDirection_Y_Random_WithAttachment = N.CurrentRecoilDirection_Y_Random + AttachmentsBonuses.AttachmentRecoilDirection_Y_Random;
        // Zoom has no base value to add to, so the attachments' figure is taken as it is.
        Zoom_WithAttachment = AttachmentsBonuses.Zoom;
    }

    /// <summary>Writes the level and the results into the weapon's statistic records (zoom is not among them).</summary>
    public void SaveParametersToWeapon(WeaponInterface weaponInterface)
    {
        // Run AddAttachmentBonuses after the last level change and before this; otherwise the new
        // level is stored beside statistics of the old one.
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
        // The record takes whole rounds, and halves go to the even number: 90.5 is saved as 90 and
        // 91.5 as 92.
        capacity.TotalAmmo = (int)MathF.Round(CurrentTotalAmmo_WithAttachment, MidpointRounding.ToEven);
        capacity.ReloadingSpeed = CurrentReloadingSpeed_WithAttachment;
        var stability = weaponInterface.StabilityProperties;
        stability.RecoilDirection = new Vector2(CurrentRecoilDirection_X_WithAttachment, CurrentRecoilDirection_Y_WithAttachment);
        stability.RecoilDirectionXRandom = CurrentRecoilDirection_X_Random_WithAttachment;
        stability.RecoilDirectionYRandom = CurrentRecoilDirection_Y_Random_WithAttachment;
    }

    // Each levelled statistic other than bullet damage moves by its share of the distance from start to maximum.
    static void Grow(WeaponDataModel w, OneWeightByLevel row, int sign)
    {
        // With a start of 600, a maximum of 800 and a weight of 0.05, a step up adds 10 and sign
        // -1 takes the same 10 away. Where the maximum lies below the start the distance is
        // negative, so the statistic falls as the level rises.
        N.CurrentRPM += sign * (w.C - w.B) * row.RPM_W;
        N.CurrentAccuracy += sign * (w.G - w.F) * row.Accuracy_W;
        N.CurrentAccuracyReduction += sign * (w.I - w.H) * row.AccuracyReduction_W;
        N.CurrentAccuracyRegeneration += sign * (w.K - w.J) * row.AccuracyRegeneration_W;
        N.CurrentReloadingSpeed += sign * (w.O - w.N) * row.Reload_W;
        N.CurrentTotalAmmo += sign * (w.R - w.Q) * row.Total_Ammo_W;
        N.CurrentRecoilDirection_X += sign * (w.T - w.S) * row.Recoil_X_W;
        N.CurrentRecoilDirection_Y += sign * (w.V - w.U) * row.Recoil_Y_W;
        N.CurrentRecoilDirection_X_Random += sign * (w.X - w.W) * row.Recoil_Random_X_W;
        N.CurrentRecoilDirection_Y_Random += sign * (w.Z - w.Y) * row.Recoil_Random_Y_W;
    }

    /// <summary>
    /// The ten arguments must follow Take's parameter order; all are plain floats, so a swapped
    /// pair would compile and put a value in the wrong statistic.
    /// </summary>
    static void TakeMaximum(WeaponDataModel w) => Take(w.C, w.G, w.I, w.K, w.O, w.R, w.T, w.V, w.X, w.Z);

    /// <summary>
    /// Must list the same statistics in the same order as TakeMaximum, with start values in place
    /// of maximum ones.
    /// </summary>
    static void TakeStart(WeaponDataModel w) => Take(w.B, w.F, w.H, w.J, w.N, w.Q, w.S, w.U, w.W, w.Y);

    /// <summary>
    /// Sets exactly the statistics that Grow moves. A statistic added to one needs adding to the
    /// other, or it would miss its exact value at the ends of the range.
    /// </summary>
    static void Take(float rpm, float accuracy, float reduction, float regeneration, float reload, float ammo, float x, float y, float xRandom, float yRandom)
    {
        (N.CurrentRPM, N.CurrentAccuracy, N.CurrentAccuracyReduction, N.CurrentAccuracyRegeneration, N.CurrentReloadingSpeed) = (rpm, accuracy, reduction, regeneration, reload);
        (N.CurrentTotalAmmo, N.CurrentRecoilDirection_X, N.CurrentRecoilDirection_Y, N.CurrentRecoilDirection_X_Random, N.CurrentRecoilDirection_Y_Random) = (ammo, x, y, xRandom, yRandom);
    }

    /// <summary>
    /// Rewrites the start values from the weapon after every step, covering damage and the ten
    /// statistics Grow moves. Ranges, minimum accuracy, shoulder bonus and magazine size do not
    /// change with level, so they keep what Initialize gave them.
    /// </summary>
    static void SetStarts(WeaponDataModel w)
    {
        N.CurrentBulletDmg_Start = w.A;
        N.CurrentRPM_Start = w.B;
        N.CurrentAccuracy_Start = w.F;
        N.CurrentAccuracyReduction_Start = w.H;
        N.CurrentAccuracyRegeneration_Start = w.J;
        N.CurrentReloadingSpeed_Start = w.N;
        N.CurrentTotalAmmo_Start = w.Q;
        N.CurrentRecoilDirection_X_Start = w.S;
        N.CurrentRecoilDirection_Y_Start = w.U;
        N.CurrentRecoilDirection_X_Random_Start = w.W;
        N.CurrentRecoilDirection_Y_Random_Start = w.Y;
    }

    /// <summary>
    /// Copies a row with each weight divided by a hundred, so 5 becomes 0.05; the level number is
    /// not a percentage and is copied unscaled. A weight left out of this list would reach the
    /// tables as zero.
    /// </summary>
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

    /// <summary>
    /// Only the bullet weight is scaled; the span is carried over as it is.
    /// </summary>
    static OneWeightByElo Fraction(OneWeightByElo row) => new() { EloSpan = row.EloSpan, Bullet_W = row.Bullet_W * 0.01f };
}
