// The backend's property-set shape names this record in lower case.
#pragma warning disable CS8981
/// <summary>The property a property-set key refers to.</summary>
public class property
#pragma warning restore CS8981
{
    public string? reference;
}
