namespace Assets.DataModels;

/// <summary>Cards of one catalogue card inside a tutorial step's crate.</summary>
public class TutCards
{
    /// <summary>The <see cref="Card.ID"/> of a catalogue card.</summary>
    public int ItemID;

    public int NumberOfCards;
}
