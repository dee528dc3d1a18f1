namespace Assets.DataModels;

/// <summary>One card grant of a challenge's "Cards" reward; the texts are exact enumeration names.</summary>
public class CardDesc
{
    public string? CardType { get; set; }

    public string? CardRarity { get; set; }

    public string? GetRandomOnCards { get; set; }

    public int CardCount { get; set; }
}
