/*
 * The tracking-authorisation states; NOT_DETERMINED must stay zero because iOSTransparency's
 * status field starts at the default value.
 */
namespace Tolvane.iOS;

public enum ATTrackingStatus
{
    NOT_DETERMINED = 0,
    RESTRICTED = 1,
    DENIED = 2,
    AUTHORIZED = 3,
}
