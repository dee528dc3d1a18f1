namespace Tolvane.AdSystemCore;

/// <summary>One ad unit: the network's placement id and the name the game addresses it by.</summary>
public sealed record AdConfiguration(string PlacementID, string AdUnitName, bool Rewarded);
