namespace Assets.DataModels;

/// <summary>The data-set header most configuration documents begin with, as read-write properties.</summary>
public abstract class DataSetHeader
{
    public int ID { get; set; }

    /// <summary>Name of the data set; analytics reports the names of the active ones.</summary>
    public string? Name { get; set; }

    public string? Platform { get; set; }

    public string? Country { get; set; }

    public int Version { get; set; }

    public bool Active { get; set; }

    /// <summary>Date after which the server discards the variant.</summary>
    public string? DeleteDate { get; set; }

    /// <summary>Marks a backup copy kept by the editing tools.</summary>
    public bool ThisIsBackup { get; set; }

    public string? Description { get; set; }
}
