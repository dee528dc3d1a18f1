namespace Assets.DataModels;

/// <summary>The card names of a new player's items.</summary>
public class StartItems
{
    public string? Primary { get; set; }

    public string? Secondary { get; set; }

    public string? Armor { get; set; }

    public string? Mask { get; set; }

    public string? Character { get; set; }
}
