namespace Platform.Rooms;

/// <summary>Where and as what the client connects.</summary>
public sealed class AppSettings
{
    public string AppIdRealtime { get; set; } = string.Empty;

    public string AppIdVoice { get; set; } = string.Empty;

    /// <summary>Only clients with equal versions meet.</summary>
    public string AppVersion { get; set; } = string.Empty;

    /// <summary>The region to use; empty measures the regions and takes the fastest.</summary>
    public string FixedRegion { get; set; } = string.Empty;

    public bool UseNameServer { get; set; } = true;

    public string Server { get; set; } = "127.0.0.1";

    public int Port { get; set; } = 5055;

    public AppSettings Clone() => (AppSettings)MemberwiseClone();
}
