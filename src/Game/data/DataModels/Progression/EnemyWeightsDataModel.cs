namespace Assets.DataModels;

/// <summary>The enemy and companion types with their damage multipliers and per-span parameters (document "EnemyWeights").</summary>
public class EnemyWeightsDataModel : DataSetHeader
{
    public List<OneEnemy>? Enemies { get; set; }
}
