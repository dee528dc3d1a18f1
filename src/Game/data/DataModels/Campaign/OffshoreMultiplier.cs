namespace Assets.DataModels;

public class OffshoreMultiplier
{
    public int EloSpan { get; set; }

    public int Multiplier { get; set; }
}
