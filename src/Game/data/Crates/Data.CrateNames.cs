using static Enumerations;

public static partial class Data
{
    /// <summary>English crate names in capitals.</summary>
    public static Dictionary<CrateType, string> CrateNames { get => CrateNameTable.UpperEnglish; set => CrateNameTable.UpperEnglish = value; }

    /// <summary>Localisation keys of the crate names.</summary>
    public static Dictionary<CrateType, string> _crateNamesLocalized { get => CrateNameTable.Keys; set => CrateNameTable.Keys = value; }

    /// <summary>The crate a catalogue good's display name stands for; the whole name must match, letter case included.</summary>
    public static CrateType GetCrateType(string DisplayName) => DisplayName switch
    {
        "Vanity Crate" => CrateType.MaskAndSkin,
        "Weapon Skin" => CrateType.WeaponSkin,
        "Super Magical Crate" => CrateType.SuperMagical,
        "Magical Crate" => CrateType.Magical,
        "Giant Crate" => CrateType.Giant,
        _ => CrateType.None,
    };

    /// <summary>The capitalised name of the crate a display name stands for.</summary>
    public static string GetCrateName(string DisplayName) => CrateNames[GetCrateType(DisplayName)];
}
