using Assets.DataModels;

/// <summary>
/// An armour's speed, strength and ratio at an item level: each moves from its start towards its maximum by the
/// per-rarity level weights and takes the maximum exactly at the rarity's maximum level. One shared working state.
/// </summary>
public static class ArmorCalculator
{
    // The working state of the last calculation; a reset starts with none.
    static ArmorCalculator() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        CurrentLevel = default;
        MaxLevel = default;
        CurrentSpeed = default;
        CurrentStrength = default;
        CurrentRatio = default;
        CommonByLevel = [];
        RareByLevel = [];
        EpicByLevel = [];
        LegendaryByLevel = [];
    }

    // Component-built armours start with this maximum; their first level step replaces it with their rarity's.
    const int ComponentMaxLevel = 15;

    public static int CurrentLevel;
    public static int MaxLevel;
    public static float CurrentSpeed;
    public static float CurrentStrength;
    public static float CurrentRatio;

    // Weight rows by position, as fractions: row i is the step from level i + 1 to level i + 2.
    public static List<ArmorWeightByLevel> CommonByLevel = [];
    public static List<ArmorWeightByLevel> RareByLevel = [];
    public static List<ArmorWeightByLevel> EpicByLevel = [];
    public static List<ArmorWeightByLevel> LegendaryByLevel = [];

    /// <summary>Starts at level 1, with the weights reloaded from the armour weight document.</summary>
    public static void Calculate(ArmorDataModel Armor)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        SetWeights(MetaData.WeightsArmor ?? throw new InvalidOperationException("The armour weight document \"ArmorWeightSet\" is not loaded."));
        Initialize(Armor);
    }

    /// <summary>Starts at level 1 from a component's values, with the game-items weight tables.</summary>
    public static void Calculate(ArmorParameters armorParameters)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        SetWeights();
        Initialize(armorParameters);
    }

    public static void SetWeights(ArmorWeightSetDataModel allWeights) =>
        Load(allWeights.CommonByLevel, allWeights.RareByLevel, allWeights.EpicByLevel, allWeights.LegendaryByLevel);

    public static void SetWeights() =>
        Load(GameItems.CommonArmorByLevel, GameItems.RareArmorByLevel, GameItems.EpicArmorByLevel, GameItems.LegendaryArmorByLevel);

    public static void ClearWeights()
    {
        foreach (var table in new[] { CommonByLevel, RareByLevel, EpicByLevel, LegendaryByLevel })
            table.Clear();
    }

    public static void Initialize(ArmorDataModel armorP)
    {
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        (CurrentSpeed, CurrentStrength, CurrentRatio) = (armorP.Speed_Start, armorP.Strength_Start, armorP.Ratio_Start);
    }

    public static void Initialize(ArmorParameters armorPScript)
    {
        CurrentLevel = 1;
        MaxLevel = ComponentMaxLevel;
        (CurrentSpeed, CurrentStrength, CurrentRatio) = (armorPScript.Speed_Start, armorPScript.Strength_Start, armorPScript.Ratio_Start);
    }

    /// <summary>Row <paramref name="index"/> of the rarity's table; zero weights for another rarity or past the end.</summary>
    public static ArmorWeightByLevel WeightByLevel(string rarity, int index) => rarity switch
    {
        "Common" => ItemLevels.Row(CommonByLevel, index),
        "Rare" => ItemLevels.Row(RareByLevel, index),
        "Epic" => ItemLevels.Row(EpicByLevel, index),
        "Legendary" => ItemLevels.Row(LegendaryByLevel, index),
        _ => new ArmorWeightByLevel(),
    };

    public static int GetMaxLevelOfArmor(ArmorDataModel Armor) => ItemLevels.MaxLevelOfCard(MetaData.Cards_Armor, Armor.Name, "Cards_Armor");

    /// <summary>The maximum level of the card named like the component's object; 1 when no card is.</summary>
    public static int GetMaxLevelOfArmor(ArmorParameters apScript) =>
        Data.MaxLevelFromRarityString(GameItems.AllGameCard.Find(c => c.Name == apScript.name)?.Rarity);

    public static string GetRarityForMaxLevel(int MaxLevel) => ItemLevels.GetRarityForMaxLevel(MaxLevel);

    public static void LevelUp(ArmorDataModel Armor) => Up(GetMaxLevelOfArmor(Armor), Ranges.Of(Armor));

    public static void LevelUp(ArmorParameters armorParameters) => Up(GetMaxLevelOfArmor(armorParameters), Ranges.Of(armorParameters));

    public static void LevelDown(ArmorDataModel Armor) => Down(GetMaxLevelOfArmor(Armor), Ranges.Of(Armor));

    public static void LevelDown(ArmorParameters armorParameters) => Down(GetMaxLevelOfArmor(armorParameters), Ranges.Of(armorParameters));

    public static void SetLevel(int NewLevel, ArmorDataModel Armor) =>
        ItemLevels.Walk(NewLevel, () => CurrentLevel, () => LevelUp(Armor), () => LevelDown(Armor));

    /// <summary>Writes the level and the three values into the component; nothing without one.</summary>
    public static void SaveParametersToArmor(ArmorParameters? armorParameters)
    {
        if (armorParameters is null)
            return;
        armorParameters.CurrentLevel = CurrentLevel;
        armorParameters.Speed = CurrentSpeed;
        armorParameters.Strength = CurrentStrength;
        armorParameters.Ratio = CurrentRatio;
    }

    static void Load(List<ArmorWeightByLevel> common, List<ArmorWeightByLevel> rare, List<ArmorWeightByLevel> epic, List<ArmorWeightByLevel> legendary)
    {
        ClearWeights();
        CommonByLevel.AddRange(common.Select(Fraction));
        RareByLevel.AddRange(rare.Select(Fraction));
        EpicByLevel.AddRange(epic.Select(Fraction));
        LegendaryByLevel.AddRange(legendary.Select(Fraction));
    }

    static void Up(int maxLevel, Ranges r)
    {
        MaxLevel = maxLevel;
        var rarity = GetRarityForMaxLevel(MaxLevel);
        if (CurrentLevel >= MaxLevel)
            return;
        var level = CurrentLevel;
        CurrentLevel = level + 1;
        if (level + 1 == MaxLevel)
            (CurrentSpeed, CurrentStrength, CurrentRatio) = (r.SpeedMax, r.StrengthMax, r.RatioMax);
        else
            Grow(r, WeightByLevel(rarity, level - 1), 1);
    }

    static void Down(int maxLevel, Ranges r)
    {
        MaxLevel = maxLevel;
        var rarity = GetRarityForMaxLevel(MaxLevel);
        if (CurrentLevel < 2)
            return;
        var level = CurrentLevel - 1;
        CurrentLevel = level;
        if (level == 1)
            (CurrentSpeed, CurrentStrength, CurrentRatio) = (r.SpeedStart, r.StrengthStart, r.RatioStart);
        else
            Grow(r, WeightByLevel(rarity, level - 1), -1);
    }

    static void Grow(Ranges r, ArmorWeightByLevel w, int sign)
    {
        CurrentSpeed += sign * (r.SpeedMax - r.SpeedStart) * w.Speed_W;
        CurrentStrength += sign * (r.StrengthMax - r.StrengthStart) * w.Strength_W;
        CurrentRatio += sign * (r.RatioMax - r.RatioStart) * w.Ratio_W;
    }

    static ArmorWeightByLevel Fraction(ArmorWeightByLevel row) => new(row.LevelNumber, row.Speed_W * 0.01f, row.Strength_W * 0.01f, row.Ratio_W * 0.01f);

    // The start and maximum values, whether an armour document or a component holds them.
    readonly record struct Ranges(float SpeedStart, float SpeedMax, float StrengthStart, float StrengthMax, float RatioStart, float RatioMax)
    {
        public static Ranges Of(ArmorDataModel a) => new(a.Speed_Start, a.Speed_Max, a.Strength_Start, a.Strength_Max, a.Ratio_Start, a.Ratio_Max);

        public static Ranges Of(ArmorParameters a) => new(a.Speed_Start, a.Speed_Max, a.Strength_Start, a.Strength_Max, a.Ratio_Start, a.Ratio_Max);
    }
}
