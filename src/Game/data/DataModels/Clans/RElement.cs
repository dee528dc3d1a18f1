namespace Assets.DataModels;

/// <summary>One clan reward.</summary>
public class RElement
{
    public Enumerations.RewardType Type = Enumerations.RewardType.NotSet;
    public Enumerations.CrateType Crate = Enumerations.CrateType.None;

    /// <summary>Cash, diamonds or number of cards, before the collectable weight.</summary>
    public int Ammount;
    public Enumerations.CardType CardType = Enumerations.CardType.None;
    public Enumerations.CardRarity CardRarity = Enumerations.CardRarity.None;

    /// <summary>A specific card to give, also the icon shown; empty for a random card.</summary>
    public string SpecifiedCard = string.Empty;
    public Enumerations.RandomOnCards Random = Enumerations.RandomOnCards.All;
    public bool ShowToPlayer;

    /// <summary>Give a card of the item in the player's loadout instead.</summary>
    public bool UseCardFromLoadout;

    /// <summary>Handed on with the granted reward to the reward rules.</summary>
    public bool Scale;

    public RElement()
    {
    }

    /// <summary>A new reward of <paramref name="type"/>: one common primary card shown to the player, a free crate, or one of anything else.</summary>
    public RElement(Enumerations.RewardType type)
    {
        Type = type;
        switch (type)
        {
            case Enumerations.RewardType.Card:
                Ammount = 1;
                CardType = Enumerations.CardType.Primary;
                CardRarity = Enumerations.CardRarity.Common;
                ShowToPlayer = true;
                break;
            case Enumerations.RewardType.Crate:
                Crate = Enumerations.CrateType.FreeCrate;
                break;
            default:
                Ammount = 1;
                break;
        }
    }

    public RElement(RElement other)
    {
        Type = other.Type;
        Crate = other.Crate;
        Ammount = other.Ammount;
        CardType = other.CardType;
        CardRarity = other.CardRarity;
        SpecifiedCard = other.SpecifiedCard;
        Random = other.Random;
        ShowToPlayer = other.ShowToPlayer;
        UseCardFromLoadout = other.UseCardFromLoadout;
        Scale = other.Scale;
    }
}
