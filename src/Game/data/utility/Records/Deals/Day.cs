/// <summary>One day of the daily deal and its slots.</summary>
public class Day
{
    public string? Name;
    public List<Slot> Slot = [];
}
