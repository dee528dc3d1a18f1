namespace Assets.DataModels;

/// <summary>Tuning of random card drops.</summary>
public class RandomCardsLogic
{
    /// <summary>Lowest drop percentage a card can be lowered to.</summary>
    public int LowerCap;

    /// <summary>Highest drop percentage a card can be raised to; −1 for no limit.</summary>
    public int UpperCap;

    /// <summary>Percentage points a card's drop percentage moves when it or another card is drawn.</summary>
    public int Step;
}
