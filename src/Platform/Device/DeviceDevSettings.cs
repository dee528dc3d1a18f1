namespace Platform.Device;

public sealed class DeviceDevSettings
{
    /// <summary>The advertising id; empty makes one per install.</summary>
    public string AdvertisingId { get; set; } = "";

    public bool LimitAdTracking { get; set; }

    /// <summary>When set, the advertising id request answers with an error.</summary>
    public bool AdvertisingIdFails { get; set; }

    public TrackingAuthorization TrackingAnswer { get; set; } = TrackingAuthorization.Authorized;

    public bool HeadsetConnected { get; set; }

    public float DelaySeconds { get; set; } = 0.1f;
}
