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

    /// <summary>Adds the other share's values to this one.</summary>
    public void Add(UI_One_Attachment_Round_Values other)
    {
        Magazine += other.Magazine;
        TotalAmmo += other.TotalAmmo;
        ReloadSpeed += other.ReloadSpeed;
        RateOfFire += other.RateOfFire;
        Damage += other.Damage;
        Accuracy += other.Accuracy;
        Stability += other.Stability;
        Zoom += other.Zoom;
    }
}
