/// <summary>A weapon an attachment fits, from a weapon level on.</summary>
public class Compatible
{
    /// <summary>Weapon name.</summary>
    public string? B;
    /// <summary>Weapon level from which the attachment fits.</summary>
    public int C;
}
