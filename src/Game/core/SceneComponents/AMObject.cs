/// <summary>
/// Plain data that ties an id to one mesh path and a list of material paths.
/// </summary>
public class AMObject
{
    public long ID;
    public List<string> AssetMaterialPath = [];
    public string AssetMeshPath = string.Empty;
}
