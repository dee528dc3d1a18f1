namespace Assets.DataModels;

/// <summary>One ban of one player as the backend reports it.</summary>
public class BannedUserEntry
{
    public string? Guid;
    public long DateBannedTs;
    public DateTime DateBannedString;

    /// <summary>Time stamp the ban ends; none for a ban without end.</summary>
    public long? DateUnBannedTs;
    public DateTime? DateUnBannedString;
    public BanReason Reason;
    public string? ToSCode;
    public bool Banned;
    public bool IsSpender;
    public bool Ignore;

    public BannedUserEntry()
    {
    }

    /// <summary>Reads the entry; a missing time stamp or ban flag, an unreadable date or an unknown verdict fails.</summary>
    public BannedUserEntry(BackendService.Data data)
    {
        Guid = data.GetString("Guid");
        DateBannedTs = data.GetLong("DateBannedTs") ?? throw Invalid("has no \"DateBannedTs\"");
        DateBannedString = DateOf(data, "DateBannedString");
        DateUnBannedString = string.IsNullOrEmpty(data.GetString("DateUnBannedString")) ? null : DateOf(data, "DateUnBannedString");
        DateUnBannedTs = data.GetLong("DateUnBannedTs");
        Reason = ReasonOf(data.GetString("Reason"));
        ToSCode = data.GetString("ToSCode");
        Banned = data.GetBoolean("Banned") ?? throw Invalid("has no \"Banned\"");
    }

    static DateTime DateOf(BackendService.Data data, string key)
    {
        var text = data.GetString(key);
        try
        {
            return text.ToDateTime();
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            throw Invalid($"holds \"{text}\" under \"{key}\", which is not a date", e);
        }
    }

    // By name only: a number is no verdict name.
    static BanReason ReasonOf(string? text) =>
        Enum.GetNames<BanReason>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<BanReason>(name)
            : throw Invalid($"names no ban verdict with \"{text}\"");

    static InvalidDataException Invalid(string problem, Exception? cause = null) => new($"The banned user entry {problem}.", cause);
}
