/*
 * Names the numeric results of room operations: zero for success, small negative numbers, and a
 * group counting down from 32767, the largest short.
 */
namespace Platform.Rooms;

/// <summary>Return codes of failed room operations.</summary>
public static class ErrorCode
{
    public const short Ok = 0;
    public const short OperationNotAllowedInCurrentState = -3;
    public const short InvalidOperation = -2;
    public const short InternalServerError = -1;
    /// <summary>
    /// Values are written out one by one, so a new constant does not shift the others. The sequence
    /// has gaps, such as 32763 and 32759, and is not safe to fill by counting.
    /// </summary>
    public const short InvalidAuthentication = 32767;
    public const short GameIdAlreadyExists = 32766;
    public const short GameFull = 32765;
    public const short GameClosed = 32764;
    public const short ServerFull = 32762;
    public const short UserBlocked = 32761;
    public const short NoRandomMatchFound = 32760;
    public const short GameDoesNotExist = 32758;
    public const short MaxCcuReached = 32757;
    public const short InvalidRegion = 32756;
    public const short JoinFailedPeerAlreadyJoined = 32750;
    public const short JoinFailedFoundInactiveJoiner = 32749;
    public const short JoinFailedWithRejoinerNotFound = 32748;
    public const short JoinFailedFoundExcludedUserId = 32747;
    public const short JoinFailedFoundActiveJoiner = 32746;
    public const short OperationLimitReached = 32743;
    public const short InvalidParameter = 32742;
}
