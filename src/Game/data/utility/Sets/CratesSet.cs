using Assets.DataModels;

/// <summary>The crates and the first crates as a data set.</summary>
public class CratesSet : Set
{
    public List<OneCrate> Crate = [];
    public List<FirstCrate> PredefinedCrates = [];
}
