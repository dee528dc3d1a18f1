namespace Engine.UI;

/// <summary>What a text field accepts and how it shows it.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,

    /// <summary>Letters, spaces and apostrophes; each word starts with a capital.</summary>
    Name,
    EmailAddress,

    /// <summary>Any text, shown as asterisks.</summary>
    Password,

    /// <summary>Digits, shown as asterisks.</summary>
    Pin,
}
