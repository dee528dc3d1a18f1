/// <summary>A derived variant of a mission as the backend keeps it; the developer tools fill it field by field.</summary>
public class DerivedMission
{
    public int Mission_ID;
    public int Original_ID;
    public DateTime DateCreated;
    public DateTime? DateModified;
    public int EloRating;
    public bool Deleted;
    public DateTime? DateDeleted;
    public int PlayedCount;
    public int WonCount;
    public long PlayerEloSum;
    public float AverageMissionTime;
    public float AverageWeaponPower;
    public int OriginalEloSpan;
    public int MinEloSpan;
    public int EnemyHPPercentage;
    public int EnemyDamagePercentage;
    public int EloRatingModifier;
    public int CurrentEloSpan;
    public int CurrentPlayedCount;
    public int CurrentWonCount;
    public float CurrentFailRate;
    public int SkippingRankCount;
    public bool Disabled;
}
