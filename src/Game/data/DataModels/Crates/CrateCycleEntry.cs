namespace Assets.DataModels;

/// <summary>One position of the crate cycle.</summary>
public class CrateCycleEntry
{
    public int CycleIndex { get; set; }

    /// <summary>The crate type at this position, an <see cref="Enumerations.CrateType"/> name read ignoring case.</summary>
    public string? Reward { get; set; }
}
