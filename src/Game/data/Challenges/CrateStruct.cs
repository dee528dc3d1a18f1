/// <summary>The crate of a challenge reward.</summary>
public class CrateStruct
{
    public Enumerations.CrateType Type = Enumerations.CrateType.Silver;
    public List<CardStruct> Cards = [];
}
