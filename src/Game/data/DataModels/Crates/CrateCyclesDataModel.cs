namespace Assets.DataModels;

/// <summary>The fixed cycle of crate types that missions drop (document "CrateCycles").</summary>
public class CrateCyclesDataModel : DataSetHeader
{
    /// <summary>The cycle; its length is the number of cycle positions.</summary>
    public List<CrateCycleEntry>? Normal { get; set; }
}
