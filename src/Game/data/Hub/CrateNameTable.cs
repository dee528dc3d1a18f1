/// <summary>Each crate type's English name and the localisation key of its name.</summary>
public static class CrateNameTable
{
    // Declared before the two maps built from it: static fields start in the order they are written.
    static readonly (Enumerations.CrateType Type, string English, string Key)[] Crates =
    [
        (Enumerations.CrateType.FreeCrate, "Small Crate", "Menu_Shop_Crates_Free"),
        (Enumerations.CrateType.CrownCrate, "Skull Crate", "Menu_Shop_Crates_Skull"),
        (Enumerations.CrateType.Silver, "Standard Crate", "Menu_Shop_Crates_Standard"),
        (Enumerations.CrateType.Gold, "Heavy Crate", "Menu_Shop_Crates_Heavy"),
        (Enumerations.CrateType.Magical, "Epic Crate", "Menu_Shop_Crates_Epic"),
        (Enumerations.CrateType.Giant, "Massive Crate", "Menu_Shop_Crates_Massive"),
        (Enumerations.CrateType.SuperMagical, "Legendary Crate", "Menu_Shop_Crates_Legendary"),
        (Enumerations.CrateType.MaskAndSkin, "Vanity Crate", "Menu_Shop_Crates_Vanity"),
        (Enumerations.CrateType.None, "None", "Menu_Shop_Crates_NoCrate"),
        (Enumerations.CrateType.WeaponSkin, "Weapon Skin Crate", "Menu_Shop_Crates_WeaponSkin"),
        (Enumerations.CrateType.SkullCrateBronze, "Bronze Skull Crate", "Menu_Shop_Crates_SkullCrateBronze"),
        (Enumerations.CrateType.SkullCrateSilver, "Silver Skull Crate", "Menu_Shop_Crates_SkullCrateSilver"),
        (Enumerations.CrateType.SkullCrateGold, "Gold Skull Crate", "Menu_Shop_Crates_SkullCrateGold"),
    ];

    /// <summary>
    /// The body runs after the static field initialisers, so both maps are already built when
    /// Forget is registered.
    /// </summary>
    static CrateNameTable() => Runtime.ResetCallbacks += Forget;

    /// <summary>English crate names in capitals.</summary>
    public static Dictionary<Enumerations.CrateType, string> UpperEnglish { get; set; } = UpperEnglishTable();

    /// <summary>Localisation keys of the crate names.</summary>
    public static Dictionary<Enumerations.CrateType, string> Keys { get; set; } = KeyTable();

    /// <summary>
    /// Both maps have public setters and editable contents, so a reset builds them anew from Crates
    /// and drops such changes. A dictionary reference taken earlier keeps the old contents.
    /// </summary>
    static void Forget() => (UpperEnglish, Keys) = (UpperEnglishTable(), KeyTable());

    /// <summary>
    /// Invariant casing gives the same capitals under any device culture: "Small Crate" becomes
    /// "SMALL CRATE" even where the culture has its own capital for "i". ToDictionary throws on a
    /// repeated key, so a crate type may have only one row in Crates; a second would make the first
    /// use of the class fail.
    /// </summary>
    static Dictionary<Enumerations.CrateType, string> UpperEnglishTable() => Crates.ToDictionary(t => t.Type, t => t.English.ToUpperInvariant());

    /// <summary>
    /// Built from the same rows as the English names, so a new row in Crates reaches both maps. A
    /// type without a row is in neither.
    /// </summary>
    static Dictionary<Enumerations.CrateType, string> KeyTable() => Crates.ToDictionary(t => t.Type, t => t.Key);
}
