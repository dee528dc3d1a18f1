/*
 * Makes sure an id is stored before asking the device for a fresh one, then completes with true on
 * either path: at once when the request call returns false, or from the callback.
 */
using Platform.DevSettings;

/// <summary>Start-up step: refreshes the stored advertising id; never fails, a missing id keeps the zero id.</summary>
public class AdvertisingIdInit : IInitialization
{
    const string AdvertisingIdKey = "advertisingId";
    const string NoId = "00000000-0000-0000-0000-000000000000";

    public override void Init(Action<bool> onCompletedCallback)
    {
        _onCompletedCallback = onCompletedCallback;
        KeyValueStore.SetString(AdvertisingIdKey, KeyValueStore.GetString(AdvertisingIdKey, NoId));
        KeyValueStore.Save();
        if (!PlatformServices.Device.RequestAdvertisingIdentifierAsync(Answered))
            onCompletedCallback(true);
    }

    void Answered(string advertisingId, bool trackingEnabled, string error)
    {
        Debug.Log("advertisingId " + advertisingId + " " + trackingEnabled + " " + error);
        // An empty id or a reported error leaves the earlier stored value in place.
        if (!string.IsNullOrEmpty(advertisingId) && string.IsNullOrEmpty(error))
        {
            KeyValueStore.SetString(AdvertisingIdKey, advertisingId);
            KeyValueStore.Save();
        }
        _onCompletedCallback!(true);
    }
}
