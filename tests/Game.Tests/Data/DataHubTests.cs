/*
 * Exercises the static Data hub: its server and client clocks, time texts, rarity caps, Elo spans,
 * generated ids and checksums. Tests that need a profile or metadata open a ProfileBed first and
 * then set or read static members of Data and MetaData. The clock tests advance the engine with
 * Frames and compare whole seconds, while the other tests call a single function on fixed input.
 */
using Assets.DataModels;
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Profile;

public class DataHubTests
{
    /// <summary>Stands in for a tool component that starts the clock itself, as the developer tools do.</summary>
    sealed class ClockStarter : Behaviour
    {
        protected override void Start() => StartRoutine(Data.UpdateServerTime(1));
    }

    /// <summary>
    /// Ticks the engine for the given time. The bound is half a step short so that float drift in t
    /// can't add or drop a frame: 3 seconds at 0.1 gives 30 ticks.
    /// </summary>
    static void Frames(float seconds, float step = 0.1f)
    {
        for (var t = 0f; t < seconds - step / 2; t += step)
            Runtime.Tick(step);
    }

    [Fact]
    public void Reading_the_profile_starts_a_clock_that_keeps_real_time_while_paused()
    {
        using var bed = new ProfileBed();
        Assert.Null(Data.rnd);
        Data.Shuffle(new List<int> { 1, 2, 3 });
        // Cleared after the shuffle so that the NotNull check further down can only be met by a
        // generator created later.
        Data.rnd = null;

        ProfileBed.Read(ProfileBed.Authored("returning_player.json"));
        var server = Data.ServerTime!.Value;
        // Scaled time stands still from here on, so the three seconds gained below must come from
        // unscaled time.
        Time.timeScale = 0;
        Frames(3);

        Assert.Equal(server.AddSeconds(3), Data.ServerTime);
        // In this profile the client clock runs two hours ahead of the server, and both have to
        // advance together.
        Assert.Equal(server.AddSeconds(3).AddHours(2), Data.ClientTime);
        Assert.NotNull(Data.rnd);
        // The hub's clock outlives the scene it was started in.
        Runtime.Tick(0.1f);
        SceneManager.Register(0, "Empty", _ => { });
        SceneManager.LoadScene("Empty");
        Frames(1);
        // About 4.1 seconds have been ticked in all, and the clock moves in whole seconds, so it
        // reads 4. A clock that died with the old scene would have stayed at 3.
        Assert.Equal(server.AddSeconds(4), Data.ServerTime);
    }

    [Fact]
    public void A_clock_a_tool_started_is_not_doubled()
    {
        using var bed = new ProfileBed();
        new GameObject("tools").AddComponent<ClockStarter>();
        // This tick runs ClockStarter's Start, so a clock is already running when the profile is
        // read.
        Runtime.Tick(0.1f);

        ProfileBed.Read(ProfileBed.Authored("new_player.json"));
        var server = Data.ServerTime!.Value;
        Frames(3.2f);

        // A second clock would count each second twice and end near 6 instead of 3.
        Assert.Equal(server.AddSeconds(3), Data.ServerTime);
        Assert.DoesNotContain(bed.Warnings, w => w.Contains("clock"));
    }

    /// <summary>
    /// Zero and negative times give an empty text. A smaller unit of zero is dropped (60 is "1m"),
    /// a third unit is cut off (3725 is 1h 2m 5s but reads "1h 2m"), and hours run past 24 instead
    /// of turning into days.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    [InlineData(9, "9s")]
    [InlineData(60, "1m")]
    [InlineData(67, "1m 7s")]
    [InlineData(3600, "1h")]
    [InlineData(3725, "1h 2m")]
    [InlineData(86400, "24h")]
    [InlineData(88200, "24h 30m")]
    public void FormatTimeHours_writes_the_two_largest_units(double seconds, string text) => Assert.Equal(text, Data.FormatTimeHours(seconds));

    /// <summary>
    /// From 86400 seconds on the text switches to days and keeps a zero hour, as in "1D: 0h".
    /// 277200 is 3 * 86400 + 5 * 3600, hence "3D: 5h". Below a day it reads like the hour format.
    /// </summary>
    [Theory]
    [InlineData(3599, "59m 59s")]
    [InlineData(86399, "23h 59m")]
    [InlineData(86400, "1D: 0h")]
    [InlineData(90000, "1D: 1h")]
    [InlineData(277200, "3D: 5h")]
    public void FormatTimeDays_writes_days_from_one_whole_day(double seconds, string text) => Assert.Equal(text, Data.FormatTimeDays(seconds));

    /// <summary>
    /// The match is exact: wrong case, a leading space, a number or a comma list all miss.
    /// Enum.TryParse would accept several of these, so replacing the lookup with it would break
    /// these rows.
    /// </summary>
    [Theory]
    [InlineData("Common", 13, 13)]
    [InlineData("Rare", 11, 11)]
    [InlineData("Epic", 8, 8)]
    [InlineData("Legendary", 5, 5)]
    [InlineData("None", 1, 0)]
    [InlineData("epic", 1, 0)]
    [InlineData(" Epic", 1, 0)]
    [InlineData("2", 1, 0)]
    [InlineData("Common, Rare", 1, 0)]
    [InlineData("", 1, 0)]
    [InlineData(null, 1, 0)]
    public void A_rarity_named_exactly_gives_its_level_cap(string? rarity, int cap, int cardCap)
    {
        using var bed = new ProfileBed();
        MetaData.Cards_Upgradable = new() { ["Falcon"] = new Card { Name = "Falcon", Rarity = rarity } };
        // The bare text falls back to 1; a card whose rarity names no cap has none.
        Assert.Equal((cap, cardCap), (Data.MaxLevelFromRarityString(rarity), Data.MaxLevel("Falcon")));
    }

    /// <summary>
    /// 2.5 goes down to 2 and 3.5 goes up to 4, the even neighbour each time, while 2.51 is past
    /// the half and gives 3.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 2)]
    [InlineData(350, 100, 4)]
    [InlineData(251, 100, 3)]
    public void Displayed_health_rounds_half_to_even(float hp, float devider, int shown) => Assert.Equal(shown, Data.GetPlayerHP_UI_WithDevider(hp, devider));

    /// <summary>
    /// A rating above the last span keeps that span's number, but one below the first gives 0 and
    /// logs a warning. The warning has the same text although spans are loaded.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(1999, 2)]
    [InlineData(2000, 2)]
    [InlineData(-1, 0)]
    public void Elo_span_numbers_follow_the_spans(int rating, int span)
    {
        using var bed = new ProfileBed();
        MetaData.EloSpan = new EloSpanSetDataModel
        {
            EloSpan = [new() { EloSpanNumber = 1, EloSpanStart = 0, EloSpanEnd = 999 }, new() { EloSpanNumber = 2, EloSpanStart = 1000, EloSpanEnd = 1999 }],
        };
        Assert.Equal(span, Data.GetEloSpanNumber(rating));
        Assert.Equal(span == 0 ? ["EloSpan == null"] : [], bed.Warnings);
    }

    [Theory]
    [InlineData(-1, false, 7)]
    [InlineData(600, false, 20)]
    [InlineData(5000, false, 7)]
    [InlineData(600, true, 7)]
    public void A_gift_without_a_list_entry_for_the_span_gives_its_own_quantity(int rating, bool noSpans, int quantity)
    {
        using var bed = new ProfileBed();
        if (noSpans)
            MetaData.EloSpan = null;
        Data.Player.EloRating = rating;
        // Reading Quantity doesn't simply return the 7 set here: a rating of 600 yields 20 from
        // the list, and 7 comes back only when no list entry applies.
        var gift = new PlayerDataManager.DailyGift.DG { Quantity = 7, QuantityList = [10, 20, 30] };
        Assert.Equal(quantity, gift.Quantity);
    }

    [Fact]
    public void Clock_readings_round_as_the_hub_says()
    {
        using var bed = new ProfileBed();
        Data.ClientTime = new DateTime(2025, 3, 9, 23, 59, 59, 500);
        // Half a second before midnight already reads as 0 seconds left.
        Assert.Equal(0, Data.GetSecondsToMidnight());
        Assert.Equal(new DateTime(2025, 3, 10), Data.GetMidnightTime());

        Data.ServerTime = DateTime.UnixEpoch.AddMilliseconds(1_700_000_000_999);
        // The milliseconds are cut to the whole second, so the trailing 999 disappears.
        Assert.Equal(1_700_000_000_000, Data.MilisecsFromReferentTime());
        // The message is 10.499 seconds old by the exact clock and 9.5 by the truncated one;
        // either way the rounded answer is 10.
        Assert.Equal(10, Data.MessageSecondsAgo(1_699_999_990_500));
        Assert.Equal(9, Data.GetRegionNumber("R9"));

        Data.ClientTime = new DateTime(2025, 3, 9, 8, 0, 0);
        Data.Player.Challenges =
        [
            new() { ID = 1, Status = Enumerations.ChallengeStatus.Reload, ReloadDate = new DateTime(2025, 3, 11) },
            new() { ID = 2, Status = Enumerations.ChallengeStatus.Reload, ReloadDate = new DateTime(2025, 3, 10) },
            new() { ID = 3, Status = Enumerations.ChallengeStatus.Active, ReloadDate = new DateTime(2025, 3, 12) },
        ];
        Assert.Equal(new DateTime(2025, 3, 12), Data.GetReloadTime(3));
        Assert.Equal(new DateTime(2025, 3, 11), Data.GetReloadTime(1));
    }

    [Fact]
    public void Generated_ids_share_the_time_part_and_never_hold_0_in_the_random_part()
    {
        using var bed = new ProfileBed();
        // A fixed server time makes the time part predictable. It is the first 10 of the 15 hex
        // digits of the tick count, so it changes only every 16^5 ticks, about a tenth of a
        // second.
        Data.ServerTime = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var ids = Enumerable.Range(0, 50).Select(_ => Data.GenerateID()).ToList();

        // Each id has 24 hex digits: 10 from the time and 14 random ones drawn from 1 to f.
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{10}[1-9a-f]{14}$", id));
        Assert.Single(ids.Select(id => id[..10]).Distinct());
        Assert.Equal(Data.ServerTime.Value.Ticks.ToString("x")[..10], ids[0][..10]);
    }

    [Fact]
    public void Crate_names_and_checksum()
    {
        Assert.Equal("STANDARD CRATE", Data.CrateNames[Enumerations.CrateType.Silver]);
        Assert.Equal("Menu_Shop_Crates_NoCrate", Data._crateNamesLocalized[Enumerations.CrateType.None]);
        Assert.Equal(13, Data.CrateNames.Count);
        // This is the standard MD5 digest of "abc", so the second argument takes no part in the
        // hash. Null gives the digest of empty input instead of throwing.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Data.GetMD5Checksum("abc", "test"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Data.GetMD5Checksum(null, "test"));
    }
}
