/*
 * Ties a rank range to a percent value in the clan settings' Score list.
 */
namespace Assets.DataModels.RuntimeData;

public class ScoreDistribution
{
    public int RankStart { get; set; }

    public int RankEnd { get; set; }

    public float Percent { get; set; }
}
