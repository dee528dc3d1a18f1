/*
 * Tests how a BannedUserEntry is built from backend JSON: accepted date forms, optional fields,
 * and the error for bad input. Each test parses a JSON text through Entry and passes the result to
 * the constructor, which throws InvalidDataException when a value is missing or unusable.
 */
using Assets.DataModels;

namespace Game.Tests.Config;

public class BannedUserEntryTests
{
    static BackendService.Data Entry(string json) => BackendService.GSObject.FromJson(json)!;

    [Fact]
    public void An_entry_reads_its_dates_verdict_and_flags()
    {
        // The string dates come in two forms, ISO text and milliseconds since 1970. The two
        // timestamps differ by 86,400,000, exactly one day.
        var entry = new BannedUserEntry(Entry(
            """{"Guid":"p-1","DateBannedTs":1767225600000,"DateBannedString":"2026-01-01T00:00:00Z","DateUnBannedString":"1767312000000","DateUnBannedTs":1767312000000,"Reason":"speed_hack","ToSCode":"TOS-03","Banned":true}"""));

        Assert.Equal(("p-1", 1767225600000L, 1767312000000L, BanReason.SPEED_HACK, "TOS-03", true), (entry.Guid, entry.DateBannedTs, entry.DateUnBannedTs, entry.Reason, entry.ToSCode, entry.Banned));
        Assert.Equal(new DateTime(2026, 1, 1), entry.DateBannedString.ToUniversalTime());
        Assert.Equal(new DateTime(2026, 1, 2), entry.DateUnBannedString);
        // Neither flag is in the JSON, so a missing one reads as false.
        Assert.False(entry.IsSpender || entry.Ignore);
    }

    [Fact]
    public void An_empty_end_date_means_a_ban_without_end()
    {
        // The end date is present but empty and its timestamp is absent; both must give null.
        var entry = new BannedUserEntry(Entry("""{"DateBannedTs":1,"DateBannedString":"1","DateUnBannedString":"","Reason":"HIGHSCORE","Banned":false}"""));

        Assert.Null(entry.DateUnBannedString);
        Assert.Null(entry.DateUnBannedTs);
    }

    /// <summary>
    /// Rows cover missing fields, an unknown reason, a numeric reason that a plain enumeration
    /// parse would accept, unreadable text, and milliseconds beyond DateTime's range.
    /// </summary>
    [Theory]
    [InlineData("""{"DateBannedString":"1","Reason":"HIGHSCORE","Banned":true}""", "\"DateBannedTs\"")]
    [InlineData("""{"DateBannedTs":1,"DateBannedString":"1","Reason":"HIGHSCORE"}""", "\"Banned\"")]
    [InlineData("""{"DateBannedTs":1,"DateBannedString":"1","Reason":"CHEATING","Banned":true}""", "\"CHEATING\"")]
    [InlineData("""{"DateBannedTs":1,"DateBannedString":"1","Reason":"4","Banned":true}""", "\"4\"")]
    [InlineData("""{"DateBannedTs":1,"DateBannedString":"yesterday","Reason":"HIGHSCORE","Banned":true}""", "\"yesterday\"")]
    [InlineData("""{"DateBannedTs":1,"DateBannedString":"1","DateUnBannedString":"99999999999999999","Reason":"HIGHSCORE","Banned":true}""", "\"DateUnBannedString\"")]
    public void A_faulty_entry_fails_naming_what_is_wrong(string json, string named)
    {
        var failure = Assert.Throws<InvalidDataException>(() => new BannedUserEntry(Entry(json)));

        Assert.Contains(named, failure.Message);
    }
}
