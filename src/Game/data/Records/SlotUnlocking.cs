/// <summary>From which Elo span a deal slot is open.</summary>
public class SlotUnlocking
{
    /// <summary>The slot's number.</summary>
    public int Number;

    public int EloSpan;

    public SlotUnlocking()
    {
    }

    public SlotUnlocking(int number, int eloSpan)
    {
        Number = number;
        EloSpan = eloSpan;
    }
}
