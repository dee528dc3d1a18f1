/*
 * Values for a view's OwnershipTransfer, which starts out as Fixed.
 */
namespace Platform.Rooms;

public enum OwnershipOption
{
    Fixed,
    Takeover,
    Request,
}
