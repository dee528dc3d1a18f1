/// <summary>The gifts of one cycle day.</summary>
public class Daily_Gift_For_Day
{
    public int CycleIndex;
    public List<Daily_Gift_Element> Gifts = [];
}
