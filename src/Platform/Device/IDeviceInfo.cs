namespace Platform.Device;

/// <summary>Facts of the device: advertising id, tracking authorisation and whether a headset is plugged in.</summary>
public interface IDeviceInfo
{
    TrackingAuthorization TrackingStatus { get; }

    bool IsHeadsetConnected { get; }

    /// <summary>Asks for the advertising id; the answer (id, tracking enabled, error text) comes in a later frame.
    /// False when the platform refuses the request.</summary>
    bool RequestAdvertisingIdentifierAsync(Action<string, bool, string> answer);

    /// <summary>Asks the player to allow tracking; the status comes in a later frame.</summary>
    void RequestTrackingAuthorization(Action<TrackingAuthorization> answer);
}
