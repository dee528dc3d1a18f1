/// <summary>The older cover marker; enemy waves use these objects as their fixed spawn points.</summary>
public class Cover : Behaviour
{
    public List<Cover> CloseCovers = [];
    public Transform? StandingPoint;
    public bool StartingPoint;
    public bool Occupied;
    public bool Destroyed;
    public int CoverStrength;
    public int HitsTaken;
    public bool Destructible;

    public void DecreaseStrength(int value)
    {
        if (!Destructible)
            return;
        CoverStrength -= value;
        if (CoverStrength < 1)
            Destroyed = true;
    }

    /// <summary>A cover once destroyed stays destroyed, whatever strength it is given later.</summary>
    public void SetStrength(int value)
    {
        CoverStrength = value;
        if (value < 1)
            Destroyed = true;
    }

    public void DeleteCover() => Destroyed = true;
}
