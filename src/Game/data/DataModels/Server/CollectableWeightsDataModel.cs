namespace Assets.DataModels;

/// <summary>Per-region multipliers of cash, diamond and card rewards (document "CollectableWeights"); element i serves region i + 1.</summary>
public class CollectableWeightsDataModel
{
    public int ID { get; set; }

    public List<float>? CashWeights { get; set; }

    public List<float>? DiamondWeights { get; set; }

    public List<float>? CommonCardsWeights { get; set; }

    public List<float>? RareCardsWeights { get; set; }

    public List<float>? EpicCardsWeights { get; set; }

    public List<float>? LegendaryCardsWeights { get; set; }
}
