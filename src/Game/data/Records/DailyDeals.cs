/// <summary>The day's deals.</summary>
public class DailyDeals
{
    public int Weekday;
    /// <summary>
    /// Starts empty, so an unfilled record sends an empty list.
    /// </summary>
    public List<SlotUnlocking> SlotUnlocking = [];
    public List<DailyDealSlot> Slot = [];
}
