using System.Globalization;
using static Enumerations;

/// <summary>
/// A mail in text form, as an event tool writes one: names of kinds become their numbers as text, so the record reads
/// as the backend's mail records do.
/// </summary>
public sealed class REVUMail
{
    string? _type, _cardtype, _cardrarity, _cratetype;

    public string? headline { get; set; }

    public string? cardname { get; set; }

    public double amount { get; set; }

    /// <summary>A whole number is kept; a mail kind's name becomes its number.</summary>
    public string? type
    {
        get => _type;
        set => _type = IsWholeNumber(value) ? value : Number<MailTemplate.MailType>(value) ?? value;
    }

    public string? cardtype
    {
        get => _cardtype;
        set => _cardtype = Kind<CardType>(value);
    }

    public string? cardrarity
    {
        get => _cardrarity;
        set => _cardrarity = Kind<CardRarity>(value);
    }

    public string? cratetype
    {
        get => _cratetype;
        set => _cratetype = Kind<CrateType>(value);
    }

    // A member's name becomes its number; no text, an empty text or a whole number leaves the field empty.
    static string Kind<T>(string? value) where T : struct, Enum =>
        string.IsNullOrEmpty(value) || IsWholeNumber(value) ? string.Empty : Number<T>(value) ?? value;

    static string? Number<T>(string? name) where T : struct, Enum =>
        name is not null && Enum.TryParse<T>(name, ignoreCase: false, out var member) && Enum.IsDefined(member)
            ? Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
            : null;

    static bool IsWholeNumber(string? value) => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
}
