/// <summary>A crate reward grant.</summary>
public class RewardCrate : RewardGrant
{
    public Enumerations.CrateType Crate;

    public RewardCrate()
    {
    }

    public RewardCrate(Enumerations.CrateType c) => Crate = c;

    public RewardCrate(string guid, Enumerations.CrateType c) : base(guid) => Crate = c;

    /// <summary>A copy without the cost.</summary>
    public RewardCrate(RewardCrate arg) : base(arg) => Crate = arg.Crate;
}
