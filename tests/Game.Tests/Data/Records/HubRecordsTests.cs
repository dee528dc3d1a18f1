/*
 * Covers the small records behind the hub: a master mission read from backend JSON, a few plain
 * value records, and the empty replies a backend builds. The mission tests go through Read, which
 * parses a literal and hands the object to the record's constructor, so a failure there comes from
 * the constructor's own checks. The other tests build their records directly and compare what they
 * hold.
 */
using static Enumerations;

namespace Game.Tests.Profile;

public class HubRecordsTests
{
    static PlayerDataManager.MasterMission Read(string json) => new(BackendService.GSObject.FromJson(json)!);

    /// <summary>
    /// The three rows are three different outcomes: an empty string gives null, an absent key gives
    /// DateTime's default value, and digits count milliseconds since 1970 in UTC, so 1767225600000
    /// is the start of 2026.
    /// </summary>
    [Theory]
    [InlineData("\"UnlockTime\":\"\",", null)]
    [InlineData("", "0001-01-01T00:00:00")]
    [InlineData("\"UnlockTime\":\"1767225600000\",", "2026-01-01T00:00:00")]
    public void A_master_mission_object_is_read_with_its_unlock_time_rule(string unlock, string? expected)
    {
        var master = Read("{" + unlock + "\"OpenCrate\":true,\"Stack\":[{\"Skulls\":2,\"NotificationID\":\"n1\",\"TutIndex\":-1},{\"Skulls\":0,\"TutIndex\":3}]}");

        Assert.Equal(expected, master.UnlockTime?.ToString("s", System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(master.OpenCrate);
        // The second entry has no NotificationID and reads as an empty string, so that key is
        // optional, unlike the ones in the next test.
        Assert.Equal([new(2, "n1", -1), new(0, "", 3)], master.Stack);
    }

    /// <summary>
    /// Each row leaves out a single required value, so the key named in the message can only be
    /// that one.
    /// </summary>
    [Theory]
    [InlineData("{\"Stack\":[]}", "OpenCrate")]
    [InlineData("{\"OpenCrate\":false,\"Stack\":[{\"TutIndex\":1}]}", "Skulls")]
    [InlineData("{\"OpenCrate\":false,\"Stack\":[{\"Skulls\":1}]}", "TutIndex")]
    public void A_master_mission_object_without_a_required_value_fails_naming_it(string json, string key)
    {
        var failure = Assert.Throws<InvalidDataException>(() => Read(json));
        Assert.Contains($"\"{key}\" is missing", failure.Message);
    }

    [Fact]
    public void The_hub_records_take_their_arguments_in_order_and_keep_their_own_region_list()
    {
        var regions = new List<string> { "R1", "R2" };
        var scene = new ScenePerRegion("Scene_Bank_Modern_01", regions);
        // Added after construction: the record must have copied the list, or R3 would appear in
        // it.
        regions.Add("R3");

        Assert.Equal(["R1", "R2"], scene.Regions);
        Assert.Equal((CardRarity.Epic, 4), (new DataCardInfo(CardRarity.Epic, 4).Rarity, new DataCardInfo(CardRarity.Epic, 4).Amount));
        var span = new SpanParameters(1, 2, 3, 4);
        Assert.Equal((1, 2, 3, 4), (span.MinElo, span.MaxElo, span.MinInRange, span.MaxInRange));
        var multipliers = new MissionCashRewardsTimeSpans();
        Assert.Equal((0f, 0f), (multipliers.SafeHouseCashMultiplier, multipliers.InstantCashMultiplier));
    }

    [Fact]
    public void An_empty_reply_with_parameters_is_a_successful_reply_carrying_the_batch()
    {
        var batch = new UpdataPlayerItemsParameters { methodName = "nothing to send" };

        var backend = new Game.Tests.Settings.RecordingBackend();

        var reply = backend.EmptyResponseWithParameters(batch);

        Assert.False(reply.HasErrors);
        // ScriptData and Errors are one object in this reply, so HasErrors is what tells success
        // from failure.
        Assert.Same(reply.ScriptData, reply.Errors);
        Assert.Same(batch, reply.CustomData);
        Assert.Equal("{}", reply.JSONString);
        Assert.Null(backend.EmptyResponse().CustomData);
    }
}
