/*
 * Answers advertising id and tracking requests from the developer settings, passing each callback
 * through PlatformDelivery so that it runs in a later frame. The two requests are independent:
 * LimitAdTracking, not TrackingStatus, decides the flag sent with the advertising id.
 */
using Engine;
using Platform.DevSettings;

namespace Platform.Device;

/// <summary>Device facts in test mode. The advertising id defaults to one made from the engine's stable device id.</summary>
public sealed class DeviceInfo : IDeviceInfo
{
    public DeviceInfo(DeviceDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Device;

    public DeviceDevSettings Settings { get; }

    public TrackingAuthorization TrackingStatus { get; private set; } = TrackingAuthorization.NotDetermined;

    public bool IsHeadsetConnected => Settings.HeadsetConnected;

    public bool RequestAdvertisingIdentifierAsync(Action<string, bool, string> answer)
    {
        PlatformDelivery.After(Settings.DelaySeconds, () =>
        {
            // Read at delivery, so a setting changed during the delay takes effect. Exactly one of
            // id and error text is filled.
            if (Settings.AdvertisingIdFails)
                answer("", false, "The advertising id is unavailable (test mode).");
            else
                answer(AdvertisingId(), !Settings.LimitAdTracking, "");
        });
        return true;
    }

    public void RequestTrackingAuthorization(Action<TrackingAuthorization> answer) =>
        PlatformDelivery.After(Settings.DelaySeconds, () =>
        {
            // Stored before the callback, so code reading TrackingStatus inside it sees the new
            // value.
            TrackingStatus = Settings.TrackingAnswer;
            answer(TrackingStatus);
        });

    string AdvertisingId()
    {
        if (Settings.AdvertisingId.Length > 0)
            return Settings.AdvertisingId;
        // Hashing gives the same id on every call for the same device id. SHA-256 yields 32 bytes
        // and a Guid takes 16, so only the first half is used.
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("ad:" + SystemInfo.deviceUniqueIdentifier));
        return new Guid(hash.AsSpan(0, 16)).ToString();
    }
}
