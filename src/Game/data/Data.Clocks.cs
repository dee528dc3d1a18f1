using System.Collections;
using System.Globalization;

public static partial class Data
{
    /// <summary>The backend's clock (UTC).</summary>
    public static DateTime? ServerTime { get => GameClock.ServerTime; set => GameClock.ServerTime = value; }

    /// <summary>The player's local clock as the backend sees it: server time plus the profile's UTC offset.</summary>
    public static DateTime? ClientTime { get => GameClock.ClientTime; set => GameClock.ClientTime = value; }

    /// <summary>Steps both clocks every <paramref name="seconds"/> of real time; see <see cref="GameClock.Run"/>.</summary>
    public static IEnumerator UpdateServerTime(float seconds) => GameClock.Run(seconds);

    /// <summary>
    /// Starts the clock routine and the shuffle generator where no tool has started them, so the clocks never freeze
    /// and <see cref="Shuffle{T}"/> always has its generator.
    /// </summary>
    public static void StartClockAndGenerator()
    {
        rnd ??= NewGenerator();
        GameClock.Start();
    }

    #pragma warning disable RS0030 // Journal ids must differ between runs and devices, which a run's seed would repeat.
    static Random NewGenerator() => new(Environment.TickCount & 0xFFFF);
    #pragma warning restore RS0030

    /// <summary>The next midnight of the client clock, without a time zone.</summary>
    public static DateTime GetMidnightTime() => DateTime.SpecifyKind(ClientTime!.Value.AddDays(1).Date, DateTimeKind.Unspecified);

    public static int GetSecondsToMidnight() => (int)(GetMidnightTime() - ClientTime!.Value).TotalSeconds;

    /// <summary>The next midnight that no other reloading challenge already uses.</summary>
    public static DateTime GetReloadTime(int IDArg)
    {
        var t = GetMidnightTime();
        var challenges = Player.Challenges;
        for (var i = 0; i < challenges.Count; i++)
        {
            var c = challenges[i];
            if (c.ID == IDArg || c.Status != Enumerations.ChallengeStatus.Reload || c.ReloadDate is not { } reload)
                continue;
            if (Math.Abs((reload - t).TotalSeconds) < 1)
            {
                t = t.AddDays(1);
                i = -1;
            }
        }
        return t;
    }

    /// <summary>Age in whole seconds, on the server clock, of a message stamped in milliseconds since 1970.</summary>
    public static long MessageSecondsAgo(long miliseconds) => WholeServerSeconds() - miliseconds / 1000;

    /// <summary>The server clock in milliseconds since 1970, counted in whole seconds.</summary>
    public static long MilisecsFromReferentTime() => WholeServerSeconds() * 1000;

    static long WholeServerSeconds() => (long)(ServerTime!.Value - DateTime.UnixEpoch).TotalSeconds;

    public static int GetWeekInYear(DateTime date) =>
        CultureInfo.GetCultureInfo("en-US").Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);

    /// <summary>A duration as hours and minutes (5h 3m), minutes and seconds (4m 7s) or seconds (9s); empty when not positive.</summary>
    public static string FormatTimeHours(double Seconds)
    {
        var span = TimeSpan.FromSeconds(Seconds);
        var hours = span.Days * 24 + span.Hours;
        if (hours >= 1)
            return span.Minutes != 0 ? $"{hours}h {span.Minutes}m" : $"{hours}h";
        if (span.Minutes >= 1)
            return span.Seconds != 0 ? $"{span.Minutes}m {span.Seconds}s" : $"{span.Minutes}m";
        return span.Seconds >= 1 ? $"{span.Seconds}s" : string.Empty;
    }

    /// <summary>From one whole day on, days and hours (3D: 5h); shorter durations as <see cref="FormatTimeHours"/>.</summary>
    public static string FormatTimeDays(double secondsArg)
    {
        var span = TimeSpan.FromSeconds(secondsArg);
        return span.Days < 1 ? FormatTimeHours(secondsArg) : $"{span.Days}D: {span.Hours}h";
    }

    /// <summary>24 lower-case hexadecimal digits: 10 from the server time, 14 random ones that are never 0.</summary>
    public static string GenerateID()
    {
        var stamp = ((long)(ServerTime!.Value.Ticks + 0.5)).ToString("X", CultureInfo.InvariantCulture)[..10];
        var id = new char[24];
        stamp.CopyTo(id);
        for (var i = 10; i < id.Length; i++)
            id[i] = "0123456789abcdef"[GameRandom.Range(1, 16)];
        return new string(id).ToLowerInvariant();
    }

    /// <summary>The running mission's frame rate, to 2 decimals.</summary>
    public static float GetAverageFrames() => (float)Math.Round(Frames / MissionDuration, 2, MidpointRounding.ToEven);
}
