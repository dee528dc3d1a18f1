using System.Globalization;

namespace BackendServer.Players;

/// <summary>The game's date texts: digits are milliseconds since 1970-01-01 UTC, anything else an invariant-culture date.</summary>
public static class ServerDates
{
    static readonly long Earliest = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    static readonly long Latest = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    /// <summary>The time the text names; null for none, or for text that names no representable time.</summary>
    public static DateTimeOffset? Read(string? text) =>
        text is null ? null
        : long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ms) ? ms >= Earliest && ms <= Latest ? DateTimeOffset.FromUnixTimeMilliseconds(ms) : null
        : DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at) ? at
        : null;
}
