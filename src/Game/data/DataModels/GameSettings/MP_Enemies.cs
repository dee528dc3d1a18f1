namespace Assets.DataModels;

/// <summary>Enemy health and damage multipliers in a multiplayer mission of one span.</summary>
public class MP_Enemies
{
    public int EloSpan { get; set; }

    public float HP { get; set; }

    public float DMG { get; set; }
}
