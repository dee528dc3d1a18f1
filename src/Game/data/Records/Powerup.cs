/// <summary>An owned power-up.</summary>
public class Powerup
{
    public string? ShortCode;
    public string? DisplayName;
    public string? Icon;
    public string? Description;
    /// <summary>
    /// Sent as the member name, so renaming a member changes the request.
    /// </summary>
    public Enumerations.PowerupType Type;
    public float Bonus;
    public int Ammount;
}
