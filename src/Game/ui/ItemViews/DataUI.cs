using Assets.DataModels;
using N = WeaponNoAttachments;

/// <summary>
/// Builders of the menu screens' view models. The display values live on their own scales: damage is five times the
/// bullet damage (seven pellets for shotguns), rate of fire is per minute with bursts at their effective rate, reload
/// is a linear score, and accuracy and stability are level-1 scores grown by a configured percentage per level.
/// </summary>
public static partial class DataUI
{
    const int ShotgunPellets = 7;

    static readonly string[] BurstWeapons = ["Kestrel", "Hornet", "Harrier", "Stinger", "Wasp", "Thunder"];
    static readonly float[] BurstPauses = [0.28f, 0.17f, 0.35f, 0.23f, 0.2f, 0.3f];

    // The configuration's shotguns; the burst one fires its pellets in bursts.
    static readonly string[] Shotguns = ["Breacher", "Thunder"];

    /// <summary>Seconds between the bursts of each burst weapon.</summary>
    public static readonly Dictionary<string, float> BurstPause = BurstWeapons.Zip(BurstPauses).ToDictionary(p => p.First, p => p.Second);

    /// <summary>Bullets per burst of each burst weapon.</summary>
    public static readonly Dictionary<string, float> BurstBullets = BurstWeapons.ToDictionary(name => name, _ => 3f);

    public static bool IsBurstWeapon(string Name) => BurstWeapons.Contains(Name);

    /// <summary>The effective rate of fire of bursts of that many bullets at <paramref name="rpm"/> with a pause between them.</summary>
    public static float CalculateBurstRPM(float rpm, float Pause, float NumberOfBurstBullets) =>
        60f / (NumberOfBurstBullets * 60f / rpm + Pause) * NumberOfBurstBullets;

    /// <summary>The pellets of one shot: 7 for a shotgun, otherwise 1.</summary>
    public static int IsShotgun(string weaponName) => Shotguns.Contains(weaponName) ? ShotgunPellets : 1;

    public static float GetAccuracyLevelIncrease(string WeaponName, int Level, float startValue) =>
        Grow(MetaData.Config?.UI_Accuracy, WeaponName, Level, startValue);

    public static float GetStabilityLevelIncrease(string WeaponName, int Level, float startValue) =>
        Grow(MetaData.Config?.UI_Stability, WeaponName, Level, startValue);

    /// <summary><paramref name="startValue"/> multiplied by <paramref name="factor"/> once for each level above 1.</summary>
    public static float GetBulletDmgLevelIncrease(string WeaponName, int Level, float startValue, float factor)
    {
        for (var level = 2; level <= Level; level++)
            startValue *= factor;
        return startValue;
    }

    /// <summary>The rounded total, and the equipped part as what it adds to the rounded own value.</summary>
    public static void PopulateRoundedParamValues(float baseTotal, float equiped, out int roundedTotal, out int roundedEquiped)
    {
        roundedTotal = Round(baseTotal + equiped);
        roundedEquiped = roundedTotal - Round(baseTotal);
    }

    /// <summary>The rate of fire of the calculator's weapon, bursts at their effective rate.</summary>
    public static float EffectiveRpm(string weaponName, float rpm) =>
        IsBurstWeapon(weaponName) ? CalculateBurstRPM(rpm, BurstPause[weaponName], BurstBullets[weaponName]) : rpm;

    /// <summary>
    /// The accuracy and stability scores of a weapon at a level, before rounding: composite scores of its level-1
    /// statistics grown per level. Leaves the calculator at level 1 of the weapon.
    /// </summary>
    public static (float Accuracy, float Stability) LevelOneScores(string weaponName, int level)
    {
        Data.CalculateWeaponParamsWithoutAttachments(weaponName, 1);
        var perSecond = EffectiveRpm(weaponName, N.CurrentRPM) / 60f;
        var accuracy = (N.CurrentAccuracyRegeneration + N.CurrentAccuracy - perSecond * N.CurrentAccuracyReduction + 2f) * 150f;
        var stability = (50f - perSecond * (N.CurrentRecoilDirection_X + N.CurrentRecoilDirection_Y)) * 8f;
        return (GetAccuracyLevelIncrease(weaponName, level, accuracy), GetStabilityLevelIncrease(weaponName, level, stability));
    }

    /// <summary>The reload score of a reloading time in seconds: 1 s gives 600, 5.5 s gives 0.</summary>
    public static float ReloadScore(float reloadingSpeed) => reloadingSpeed * -133.33333f + 733.3333f;

    /// <summary>To the nearest integer, halves to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    static float Grow(LevelIncrease? increase, string weaponName, int level, float value)
    {
        var percent = Data.GetRarity(weaponName) switch
        {
            Enumerations.CardRarity.Common => increase?.Common ?? 0f,
            Enumerations.CardRarity.Rare => increase?.Rare ?? 0f,
            Enumerations.CardRarity.Epic => increase?.Epic ?? 0f,
            Enumerations.CardRarity.Legendary => increase?.Legendary ?? 0f,
            _ => 0f,
        };
        for (var step = 2; step <= level; step++)
            value *= 1f + percent * 0.01f;
        return value;
    }
}
