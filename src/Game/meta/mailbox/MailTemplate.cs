using Newtonsoft.Json;
using static Enumerations;

/// <summary>
/// One mail of the player's box, a plain value record: copied out of the mail table, changed and written back whole.
/// The field names are the cache's keys; the derived properties are not cached.
/// </summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class MailTemplate
{
    public enum MailType
    {
        CASH,
        DIAMONDS,
        CARDS,
        CRATES,
        MESSAGE,
        UPDATE,
        MULTIPLE,
    }

    public string? headline;
    public string? text;
    public MailType type;
    public double amount;
    public string? id;
    /// <summary>When the mail was sent, device local time; the mail lives 7 days from it.</summary>
    public DateTime time;
    public MailCardType cardType = new();
    public CrateType crateType;
    public bool read;
    public bool claimed;
    public bool deleted;
    /// <summary><see cref="time"/> in binary date form, which keeps its kind across the cache.</summary>
    public long serializedTime;
    /// <summary>The update news' loaded pages; assets of this session, so never cached.</summary>
    [JsonIgnore]
    public object[] content = [];
    public MailTemplate[] mailContent = [];

    // The reader makes records without running the field initialisers.
    [System.Runtime.Serialization.OnDeserialized]
    void OnRead(System.Runtime.Serialization.StreamingContext _) => content ??= [];

    /// <summary>The reward quantity as the whole number shown and granted.</summary>
    public int Amount => (int)Math.Truncate(amount);

    /// <summary>Unread while neither read nor deleted.</summary>
    public bool IsUnread => !read && !deleted;

    /// <summary>A mail with several rewards is told by its entries, not by its type.</summary>
    public bool HasSeveralRewards => mailContent.Length > 0;

    /// <summary>The mail followed by its further entries.</summary>
    public List<MailTemplate> Entries => [this, .. mailContent];

    public MailTemplate Copy()
    {
        var copy = (MailTemplate)MemberwiseClone();
        copy.cardType = cardType with { };
        return copy;
    }
}
