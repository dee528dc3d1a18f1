/// <summary>A crate reward grant.</summary>
public class RewardCrate
{
    public string? GUID;
    public Enumerations.CrateType Crate;
    public bool Featured;
    public float Cost;

    public RewardCrate()
    {
    }

    public RewardCrate(Enumerations.CrateType c) => Crate = c;

    public RewardCrate(string guid, Enumerations.CrateType c)
    {
        GUID = guid;
        Crate = c;
    }

    /// <summary>A copy without the cost.</summary>
    public RewardCrate(RewardCrate arg)
    {
        GUID = arg.GUID;
        Crate = arg.Crate;
        Featured = arg.Featured;
    }

    public void GenerateGuid() => GUID = Guid.NewGuid().ToString();
}
