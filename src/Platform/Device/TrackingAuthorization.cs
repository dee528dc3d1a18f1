/*
 * Lists the tracking permission states; DeviceInfo reports NotDetermined until an answer arrives.
 */
namespace Platform.Device;

public enum TrackingAuthorization
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
