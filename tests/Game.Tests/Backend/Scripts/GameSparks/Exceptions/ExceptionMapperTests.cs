/*
 * Checks how ExceptionMapper picks an exception type from a request key. Listed keys must give
 * their own type, and other texts the general BackendOperationFailedException; in both cases the
 * error document becomes the message unchanged.
 */
using Assets.Scripts.GameSparks.Exceptions;

namespace Game.Tests.Backend;

public class ExceptionMapperTests
{
    const string Errors = "{\"error\":\"timeout\",\"code\":7}";

    /// <summary>
    /// Some keys begin with another key, such as UPDATE_PLAYER and UPDATE_PLAYER_OFFERS, so these
    /// rows would fail if keys were matched by their beginning.
    /// </summary>
    [Theory]
    [InlineData("UPDATE_PLAYER", typeof(UpdatePlayerException))]
    [InlineData("UPDATE_PLAYER_OFFERS", typeof(UpdatePlayerOffersException))]
    [InlineData("GET_CLAN_RESET_TIME", typeof(GetClanResetTimeException))]
    [InlineData("CLAN_REQUEST_COOLDOWN", typeof(ClanRequestCooldownException))]
    [InlineData("CLAN_DONATIONS_COOLDOWN", typeof(ClanDonationsCooldownException))]
    [InlineData("GET_DAILY_DEALS", typeof(GetDailyDealsException))]
    [InlineData("GET_MISSING_CHALLENGES", typeof(GetMissingChallengesException))]
    [InlineData("GET_DAILY_GIFTS", typeof(GetDailyGiftsException))]
    [InlineData("GET_SEASON_DATA", typeof(GetSeasonDataException))]
    [InlineData("GET_LEADERBOARD_DATA", typeof(GetLeaderboardDataException))]
    [InlineData("GET_GRAPHIC_SETTINGS", typeof(GetGraphicSettingsException))]
    [InlineData("CHECK_MAINTENANCE_AND_VERSION", typeof(CheckMaintenanceAndVersionException))]
    [InlineData("LOAD_OR_CREATE_PLAYER", typeof(LoadOrCreatePlayerException))]
    [InlineData("SYSTEM_DISPLAY_NAME", typeof(SystemDisplayNameException))]
    [InlineData("BANNED_HISTORY", typeof(BannedHistoryException))]
    [InlineData("LEADERBOARD_GET_PLAYER_SCORE", typeof(LeaderboardGetPlayerScoreException))]
    [InlineData("SET_UTC_OFFSET", typeof(SetUtcOffsetException))]
    [InlineData("GET_TEST_MISSIONS_JSON", typeof(GetTestMissionsJsonException))]
    [InlineData("GET_MULTIPLAYER_MISSIONS_JSON", typeof(GetMultiplayerMissionsJsonException))]
    [InlineData("TUTORIAL_MISSION_JSON", typeof(TutorialMissionJsonException))]
    [InlineData("GET_TUTORIAL_MISSIONS", typeof(GetTutorialMissionsException))]
    [InlineData("MISSION_FINISHED", typeof(MissionFinishedException))]
    [InlineData("UPDATE_PLAYER_ITEMS", typeof(UpdatePlayerItemsException))]
    [InlineData("GET_PLAYER_CURRENCY", typeof(GetPlayerCurrencyException))]
    [InlineData("GET_ALL_DATA", typeof(GetAllDataException))]
    [InlineData("GET_MY_CLAN", typeof(GetMyClanException))]
    [InlineData("GET_MISSIONS_WITH_LINEAR_PROGRESSION", typeof(GetMissionsWithLinearProgressionException))]
    [InlineData("REQUEST_GET_PROPERTY_SET", typeof(RequestGetPropertySetException))]
    public void Each_mapped_key_gives_its_type_carrying_the_error_document(string key, Type expected)
    {
        var exception = ExceptionMapper.CreateException(key, Errors);

        // IsType accepts only the exact type, so falling back to the general exception fails here.
        // The next check makes sure that a catch of the general type still handles the specific
        // one.
        Assert.IsType(expected, exception);
        Assert.IsAssignableFrom<BackendOperationFailedException>(exception);
        Assert.Equal(Errors, exception.Message);
    }

    /// <summary>
    /// Matching is exact: lower case, a trailing space and an empty key are not brought to a known
    /// key, and none of them throws.
    /// </summary>
    [Theory]
    [InlineData("CLAN_JOIN")]
    [InlineData("update_player")]
    [InlineData("UPDATE_PLAYER ")]
    [InlineData("")]
    public void Other_keys_give_the_general_failed_request_exception(string key)
    {
        var exception = ExceptionMapper.CreateException(key, Errors);

        // The exact type is compared because every mapped exception is also a
        // BackendOperationFailedException; an assignability check would pass even for a wrongly
        // matched key.
        Assert.Equal(typeof(BackendOperationFailedException), exception.GetType());
        Assert.Equal(Errors, exception.Message);
    }
}
