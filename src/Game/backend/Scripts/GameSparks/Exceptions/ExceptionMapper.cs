/*
 * Turns a failed awaitable request into an exception whose type tells which request failed, so
 * callers can catch one kind or the shared base BackendOperationFailedException. CreateException
 * looks the event key up in a fixed table of factories and calls the one it finds with the text of
 * the server's errors; a key without an entry yields the base type itself. The exception is
 * returned, not thrown, so throwing is left to the caller. The table is filled when the class is
 * initialised and only read afterwards, so no set-up call is needed.
 */
namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>Picks the exception of a failed awaitable request from its event key (exact, case-sensitive).</summary>
public static class ExceptionMapper
{
    /// <summary>
    /// Holds factories instead of instances, so each failure gets a new exception with its own
    /// message. The ordinal comparer lets "GET_MY_CLAN" match while "get_my_clan" falls through to
    /// the base type. A new entry needs a class derived from BackendOperationFailedException and a
    /// key spelled exactly like the event key. Keys must stay unique: the index form of the
    /// initialiser assigns, so a repeated key would silently replace the earlier factory.
    /// </summary>
    static readonly Dictionary<string, Func<string, BackendOperationFailedException>> _errorCodeMappings = new(StringComparer.Ordinal)
    {
        ["UPDATE_PLAYER"] = message => new UpdatePlayerException(message),
        ["UPDATE_PLAYER_OFFERS"] = message => new UpdatePlayerOffersException(message),
        ["GET_CLAN_RESET_TIME"] = message => new GetClanResetTimeException(message),
        ["CLAN_REQUEST_COOLDOWN"] = message => new ClanRequestCooldownException(message),
        ["CLAN_DONATIONS_COOLDOWN"] = message => new ClanDonationsCooldownException(message),
        ["GET_DAILY_DEALS"] = message => new GetDailyDealsException(message),
        ["GET_MISSING_CHALLENGES"] = message => new GetMissingChallengesException(message),
        ["GET_DAILY_GIFTS"] = message => new GetDailyGiftsException(message),
        ["GET_SEASON_DATA"] = message => new GetSeasonDataException(message),
        ["GET_LEADERBOARD_DATA"] = message => new GetLeaderboardDataException(message),
        ["GET_GRAPHIC_SETTINGS"] = message => new GetGraphicSettingsException(message),
        ["CHECK_MAINTENANCE_AND_VERSION"] = message => new CheckMaintenanceAndVersionException(message),
        ["LOAD_OR_CREATE_PLAYER"] = message => new LoadOrCreatePlayerException(message),
        ["SYSTEM_DISPLAY_NAME"] = message => new SystemDisplayNameException(message),
        ["BANNED_HISTORY"] = message => new BannedHistoryException(message),
        ["LEADERBOARD_GET_PLAYER_SCORE"] = message => new LeaderboardGetPlayerScoreException(message),
        ["SET_UTC_OFFSET"] = message => new SetUtcOffsetException(message),
        ["GET_TEST_MISSIONS_JSON"] = message => new GetTestMissionsJsonException(message),
        ["GET_MULTIPLAYER_MISSIONS_JSON"] = message => new GetMultiplayerMissionsJsonException(message),
        ["TUTORIAL_MISSION_JSON"] = message => new TutorialMissionJsonException(message),
        ["GET_TUTORIAL_MISSIONS"] = message => new GetTutorialMissionsException(message),
        ["MISSION_FINISHED"] = message => new MissionFinishedException(message),
        ["UPDATE_PLAYER_ITEMS"] = message => new UpdatePlayerItemsException(message),
        ["GET_PLAYER_CURRENCY"] = message => new GetPlayerCurrencyException(message),
        ["GET_ALL_DATA"] = message => new GetAllDataException(message),
        ["GET_MY_CLAN"] = message => new GetMyClanException(message),
        ["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = message => new GetMissionsWithLinearProgressionException(message),
        ["REQUEST_GET_PROPERTY_SET"] = message => new RequestGetPropertySetException(message),
    };

    /// <summary>
    /// The mapped exception for <paramref name="errorSHortCode"/>, or the general failed-request one for an unmapped key,
    /// with <paramref name="stackTrace"/> (the JSON text of the reply's errors) as its message.
    /// </summary>
    public static BackendOperationFailedException CreateException(string errorSHortCode, string stackTrace) =>
        _errorCodeMappings.TryGetValue(errorSHortCode, out var create) ? create(stackTrace) : new BackendOperationFailedException(stackTrace);
}
