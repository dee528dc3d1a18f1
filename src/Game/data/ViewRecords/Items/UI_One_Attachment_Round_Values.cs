/// <summary>What one attachment, or the worn armour, adds to a weapon's display values.</summary>
public class UI_One_Attachment_Round_Values
{
    public string? Weapon;

    /// <summary>The attachment's name, or the armour's for the armour's share.</summary>
    public string? Attachment;

    public int Magazine;
    public float TotalAmmo;
    public int ReloadSpeed;
    public int RateOfFire;
    public int Damage;
    public int Accuracy;
    public int Stability;
    public float Zoom;
}
