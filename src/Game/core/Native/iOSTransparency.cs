namespace Tolvane.iOS;

/// <summary>The tracking-authorisation request; this platform has none, so it grants at once.</summary>
public static class iOSTransparency
{
    static ATTrackingStatus _trackingStatus;

    static iOSTransparency() => Runtime.ResetCallbacks += () => _trackingStatus = ATTrackingStatus.NOT_DETERMINED;

    public static ATTrackingStatus TrackingStatus => _trackingStatus;

    public static void RequestTrackingAuthorization()
    {
        Debug.Log("RequestTrackingAuthorization not supported on this platform");
        _trackingStatus = ATTrackingStatus.AUTHORIZED;
    }
}
