/// <summary>One region of the crime map as the map shows it.</summary>
public class UIRegionModel
{
    public Enumerations.RegionState RegionState;
    public string? ID;
    public int OffshoreCashForUnlock;
    public string? RegionName;
    public string? RegionNumber;
    public int Rank;

    /// <summary>
    /// The only constructor, so a region cannot be created without all six values. The three
    /// strings are ID, name, then number, and swapping them would still compile. The fields stay
    /// writable afterwards.
    /// </summary>
    public UIRegionModel(Enumerations.RegionState regionState, string? id, int offshoreCashForUnlock, string? regionName, string? regionNumber, int rank)
    {
        RegionState = regionState;
        ID = id;
        OffshoreCashForUnlock = offshoreCashForUnlock;
        RegionName = regionName;
        RegionNumber = regionNumber;
        Rank = rank;
    }
}
