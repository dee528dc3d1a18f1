namespace Tolvane.AdSystemCore;

/// <summary>One ad unit: the network's placement id and the name the game addresses it by.</summary>
public abstract class AdConfiguration(string androidPlacementID, string adUnitName)
{
    public string PlacementID { get; } = androidPlacementID;

    public string AdUnitName { get; } = adUnitName;

    public abstract Enumerations.AdType AdType();
}
