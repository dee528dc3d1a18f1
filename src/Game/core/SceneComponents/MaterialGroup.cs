/// <summary>
/// Groups scene objects under a name with their combine mode and flag.
/// </summary>
public class MaterialGroup
{
    public bool PossibeToCombine;
    public string Name = string.Empty;
    public List<GameObject> Objects = [];
    public Enumerations.MaterialCombine Combine;
}
