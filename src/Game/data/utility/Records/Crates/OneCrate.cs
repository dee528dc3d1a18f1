/// <summary>A crate type with its content per Elo span.</summary>
public class OneCrate
{
    public string? Type;
    public List<OneEloCrate> CrateByElo = [];

    public OneCrate()
    {
    }

    public OneCrate(string? type, List<OneEloCrate> crateByElo)
    {
        Type = type;
        CrateByElo.AddRange(crateByElo);
    }
}
