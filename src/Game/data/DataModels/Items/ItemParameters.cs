namespace Assets.DataModels;

/// <summary>The data-set header of the item parameter collections, as public fields; <see cref="Name"/> is the item name.</summary>
public abstract class ItemParameters
{
    public int ID;
    public string? Name;
    public string? Platform;
    public string? Country;
    public int Version;
    public string? Description;
    public bool Active;
    public string? DeleteDate;
    public bool ThisIsBackup;
}
