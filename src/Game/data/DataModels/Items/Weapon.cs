namespace Assets.DataModels;

/// <summary>A weapon an attachment fits.</summary>
public class Weapon
{
    /// <summary>Weapon item name.</summary>
    public string? B;

    /// <summary>Weapon level from which the attachment is available for that weapon.</summary>
    public int C;
}
