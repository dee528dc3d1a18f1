namespace Assets.DataModels.RuntimeData;

/// <summary>A number of cards per rarity.</summary>
public class ClanCards
{
    public int Common { get; set; }

    public int Rare { get; set; }

    public int Epic { get; set; }

    public int Legendary { get; set; }
}
