/*
 * Builds a MailTemplate from a loosely typed record through small typed helpers. Missing text
 * becomes null, a missing amount 0 and a missing enumeration its default, while a bad enumeration
 * value throws FormatException. Read calls itself for nested mails, so one bad entry rejects the
 * whole mail.
 */
using System.Globalization;
using static Enumerations;

/// <summary>
/// Reads one mail record of the backend's list. Every key is optional; enumerations come as the member's exact name or
/// its number (a JSON number or its text), and a value naming no member makes the record unreadable.
/// </summary>
public static class MailRecordReader
{
    public static MailTemplate Read(IDictionary<string, object?> record)
    {
        // The time is taken only from a JSON number, as Unix milliseconds turned into local time;
        // anything else gives DateTime.MinValue.
        var mail = new MailTemplate
        {
            headline = Text(record, "headline"),
            text = Text(record, "text"),
            type = Member<MailTemplate.MailType>(record, "type"),
            amount = Amount(Value(record, "amount")),
            id = Text(record, "id"),
            time = Value(record, "time") is double ms ? DateTimeOffset.FromUnixTimeMilliseconds((long)ms).LocalDateTime : DateTime.MinValue,
            crateType = Member<CrateType>(record, "cratetype"),
            deleted = Value(record, "deleted") is true,
        };
        // A claimed mail also counts as read, so it cannot show as unread.
        if (Value(record, "claimed") is true)
            mail.claimed = mail.read = true;
        // Card keys are looked at only for card mails, so a bad card type on another mail does no
        // harm.
        if (mail.type == MailTemplate.MailType.CARDS)
        {
            mail.cardType = new MailCardType
            {
                name = Text(record, "cardname"),
                type = Member<CardType>(record, "cardtype"),
                rarity = Member<CardRarity>(record, "cardrarity"),
            };
        }
        // Entries that are not objects are skipped.
        if (Value(record, "mailContent") is List<object?> entries)
            mail.mailContent = [.. entries.OfType<IDictionary<string, object?>>().Select(Read)];
        return mail;
    }

    static object? Value(IDictionary<string, object?> record, string key) => record.TryGetValue(key, out var value) ? value : null;

    static string? Text(IDictionary<string, object?> record, string key) => Value(record, key) switch
    {
        null => null,
        string s => s,
        double d => d.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        var other => BackendJsonWriter.Write(other),
    };

    /// <summary>
    /// Text such as "2.5" is parsed with a decimal point whatever the device's culture; unreadable
    /// text gives 0.
    /// </summary>
    static double Amount(object? value) => value switch
    {
        double d => d,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };

    static T Member<T>(IDictionary<string, object?> record, string key) where T : struct, Enum
    {
        var value = Value(record, key);
        if (value is null)
            return default;
        var text = value is double d ? d.ToString(CultureInfo.InvariantCulture) : value as string;
        // Both 2 and "2" arrive here as text; 2.5 fails the integer parse and, matching no name,
        // ends in the exception.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined(typeof(T), number))
            return (T)Enum.ToObject(typeof(T), number);
        // The comparison is case-sensitive: "CARDS" matches, "cards" does not.
        if (text is not null && Enum.GetNames<T>().Contains(text, StringComparer.Ordinal))
            return Enum.Parse<T>(text);
        throw new FormatException($"The mail's \"{key}\" names no {typeof(T).Name}: {BackendJsonWriter.Write(value)}.");
    }
}
