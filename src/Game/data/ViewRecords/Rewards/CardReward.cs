/// <summary>A card revealed.</summary>
public class CardReward : RewardToShow
{
    public CardInCrate? CardInCrate;
}
