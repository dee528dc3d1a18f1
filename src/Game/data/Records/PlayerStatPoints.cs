/// <summary>One player's match statistics.</summary>
public class PlayerStatPoints
{
    public string? OrgName;
    public string? PlayerName;
    public string? PlayerID;
    public string? PLayerMask;
    public int BulletsShoot;
    public int BulletsHit;
    public short PlayerAccuracy;
    public float HitTimer;
    public int TotalPoints;
    public int Total;

    /// <summary>The player's character in the scene.</summary>
    public GameObject? Character;

    public Dictionary<Enumerations.StatPointsType, StatPoints> StatPoints = [];
}
