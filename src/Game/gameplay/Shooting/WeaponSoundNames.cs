/// <summary>
/// A weapon kind's sound names, made once per kind: pooled guns of one kind name their sounds at every spawn and
/// reload, and a text made each time would be a new one.
/// </summary>
sealed record WeaponSoundNames(string Normal, string Silenced, string ClipIn, string ClipOut, string Empty)
{
    public static readonly WeaponSoundNames None = new(string.Empty, string.Empty, string.Empty, string.Empty, string.Empty);

    static readonly Dictionary<string, WeaponSoundNames> ByWeapon = [];

    static WeaponSoundNames() => Runtime.ResetCallbacks += ByWeapon.Clear;

    public static WeaponSoundNames Of(string weapon)
    {
        if (!ByWeapon.TryGetValue(weapon, out var names))
            ByWeapon[weapon] = names = new("Normal_" + weapon, "Silenced_" + weapon, "ClipIn_" + weapon, "ClipOut_" + weapon, "Empty_" + weapon);
        return names;
    }
}
