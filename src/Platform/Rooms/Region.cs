namespace Platform.Rooms;

/// <summary>One region of the service with its measured ping.</summary>
public sealed class Region
{
    public string Code { get; set; } = string.Empty;

    public string Cluster { get; set; } = string.Empty;

    public string HostAndPort { get; set; } = string.Empty;

    /// <summary>Round trip in ms; int.MaxValue until pinged or when no answer came.</summary>
    public int Ping { get; set; } = int.MaxValue;

    public bool WasPinged { get; set; }

    public override string ToString() => $"{Code}: {Ping}ms";
}
