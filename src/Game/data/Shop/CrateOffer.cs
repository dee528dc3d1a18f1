/// <summary>An offer's product: one crate.</summary>
public class CrateOffer
{
    public Enumerations.CrateType CrateType;

    public CrateOffer(Enumerations.CrateType crateType) => CrateType = crateType;
}
