namespace Assets.DataModels;

/// <summary>Whether an armour's weapon bonuses apply to one weapon class.</summary>
public class WeaponClass
{
    /// <summary>Weapon-class name as in <see cref="Enumerations.WeaponClass"/>, matched exactly.</summary>
    public string? ClassType;
    public bool Checked;

    public WeaponClass()
    {
    }

    public WeaponClass(string? classType, bool isChecked)
    {
        ClassType = classType;
        Checked = isChecked;
    }
}
