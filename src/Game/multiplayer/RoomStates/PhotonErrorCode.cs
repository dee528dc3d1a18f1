/// <summary>The game's own room error codes, and the player's message for any code.</summary>
public static class PhotonErrorCode
{
    public const int RoomWasNeverJoined = 1001;
    public const int GamesparksError = 1002;
    public const int FailedToGetRoomData = 1003;
    public const int GenericError = 1004;

    /// <summary>The service's codes that have a text of their own.</summary>
    public static bool CoveredError(int code) =>
        code is >= 32741 and <= 32767 and not (32743 or 32754 or 32759 or 32761);

    public static string GetErrorMessage(int code) => CoveredError(code)
        ? LocalizationController.GetTextValue("Photon_Error_" + code)
        : LocalizationController.GetTextValue("Photon_Error_Default") + code;
}
