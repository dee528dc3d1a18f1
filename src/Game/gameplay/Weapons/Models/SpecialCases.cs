/// <summary>The models that hide their rail or rail grip with some parts (their own default sight, the empty sight).</summary>
public static class SpecialCases
{
    public static List<SpecialCaseWeapon> Special = [];

    static SpecialCases() => Runtime.ResetCallbacks += () => Special = [];

    /// <summary>Rebuilds <see cref="Special"/> from the weapon model tables.</summary>
    public static void Initialize() =>
        Special = [.. WeaponModelTables.Current.SpecialCases.Select(row => new SpecialCaseWeapon { WeaponName = row.WeaponName, Part = [.. row.Part] })];

    /// <summary>True when the first record whose name fragment is in the weapon name lists a fragment of the part name.</summary>
    public static bool CheckSpecial(string weaponName, string partName)
    {
        var record = Special.Find(r => weaponName.Contains(r.WeaponName, StringComparison.Ordinal));
        return record is not null && record.Part.Exists(fragment => partName.Contains(fragment, StringComparison.Ordinal));
    }
}
