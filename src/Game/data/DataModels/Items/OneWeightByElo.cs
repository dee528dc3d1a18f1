namespace Assets.DataModels;

/// <summary>The percent by which bullet damage grows at one Elo span.</summary>
public class OneWeightByElo
{
    public int EloSpan;
    public float Bullet_W;
}
