/// <summary>Why a purchase with game currency failed; numbers the server sends as its error code pass through unchanged.</summary>
public enum StoreErrorCodes
{
    NO_ERROR = -1,
    VG_NOT_FOUND = 1,
    INSUFFICIENT_FUND = 6,
    UNKNOWN_ERROR = 7,
    STORE_NOT_INITIALIZED = 8,
    BUY_VIRTUAL_GOOD_EVENT_ERROR = 10,
    NO_DATA_RETURNED_FROM_EVENT = 11,
    /// <summary>Another purchase is still waiting for its reply.</summary>
    PURCHASE_IN_PROGRESS = 12,
    /// <summary>The season pass bought is no better than the one held.</summary>
    PASS_ALREADY_HELD = 13,
}
