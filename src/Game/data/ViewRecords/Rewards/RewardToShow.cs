/// <summary>One entry of a reward reveal; the screens choose its presentation by the entry's class.</summary>
public class RewardToShow
{
}
