/// <summary>Part-name fragments for which a weapon model hides its rail or rail grip.</summary>
public class SpecialCaseWeapon
{
    /// <summary>A fragment of the model names the record applies to.</summary>
    public string WeaponName = string.Empty;

    public List<string> Part = [];
}
