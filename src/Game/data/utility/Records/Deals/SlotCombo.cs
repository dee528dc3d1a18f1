/// <summary>The slot combinations of one day of the week.</summary>
public class SlotCombo
{
    public string? DayOfWeek;
    public List<SlotComboIndex> Slot = [];
}
