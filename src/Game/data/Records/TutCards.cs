/// <summary>Cards of a tutorial step's crate, in the profile.</summary>
public class TutCards
{
    public int ItemID;
    public int NumberOfCards;
}
