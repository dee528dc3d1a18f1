/// <summary>The advertisement settings of a player.</summary>
public class AdConfigurationDataModel
{
    /// <summary>Positions of the cross-promotion placements shown; none when not set.</summary>
    public List<int>? CrosspromotionShowIndex;
}
