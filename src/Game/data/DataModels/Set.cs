/// <summary>Base of the data-set records: the data-set header shared by most configuration documents.</summary>
public class Set : Component
{
    public int ID;
    public string? Name;
    public string? Platform;
    public string? Country;
    public int Version;
    public bool Active;
    public string? DeleteDate;
    public bool ThisIsBackup;
    public string? Description;
    public bool IsEnabled;

    public Set() => IsEnabled = true;
}
