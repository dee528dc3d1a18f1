/*
 * Turns one JSON record at a time into a mail through the backend's object type and the record
 * reader, then checks the fields that come out. Type names, card fields, amounts, claims and times
 * each have their own cases, including values that must be refused. The countdown test stands
 * apart: it hands a mail's age straight to the row script.
 */
using static Enumerations;

namespace Game.Tests.Mail;

/// <summary>Mail records as the backend lists them, and a row's countdown to the end of a mail's seven days.</summary>
public sealed class MailRecordTests
{
    /// <summary>
    /// The reader's exceptions pass through here unwrapped, which the FormatException test relies
    /// on.
    /// </summary>
    static MailTemplate Read(string json) => MailRecordReader.Read(BackendService.GSObject.FromJson(json)!.BaseData!);

    [Theory]
    [InlineData("""{"type":"CARDS"}""")]
    [InlineData("""{"type":2}""")]
    [InlineData("""{"type":"2"}""")]
    public void A_type_is_read_from_its_name_its_number_or_the_numbers_text(string json) =>
        Assert.Equal(MailTemplate.MailType.CARDS, Read(json).type);

    /// <summary>
    /// Names match by case, so "cards" fails where "CARDS" reads. A number must belong to a member
    /// too, and a bad crate type spoils even a cash mail.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"cards"}""")]
    [InlineData("""{"type":"CASH","cratetype":"Bronze"}""")]
    [InlineData("""{"type":"CARDS","cardrarity":"Mythic"}""")]
    [InlineData("""{"type":99}""")]
    public void A_value_that_names_no_member_makes_the_record_unreadable(string json) =>
        Assert.Throws<FormatException>(() => Read(json));

    [Fact]
    public void Card_fields_count_only_for_a_card_mail()
    {
        // Both records share this fragment, so only their type can explain the different card
        // fields.
        const string card = "\"cardname\":\"Kestrel\",\"cardtype\":\"Primary\",\"cardrarity\":\"Rare\"";

        var cards = Read("""{"type":"CARDS",""" + card + "}");
        var cash = Read("""{"type":"CASH",""" + card + "}");

        Assert.Equal(new MailCardType { name = "Kestrel", type = CardType.Primary, rarity = CardRarity.Rare }, cards.cardType);
        Assert.Equal(new MailCardType(), cash.cardType);
    }

    /// <summary>
    /// The fraction is cut, not rounded: 7.9 grants 7. Text that is no number gives 0 and does not
    /// throw, unlike an unknown type.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":"12.5"}""", 12.5, 12)]
    [InlineData("""{"amount":"a lot"}""", 0, 0)]
    [InlineData("""{"amount":7.9}""", 7.9, 7)]
    public void An_amount_is_a_number_or_its_text_and_is_granted_whole(string json, double amount, int whole)
    {
        var mail = Read(json);
        Assert.Equal((amount, whole), (mail.amount, mail.Amount));
    }

    [Fact]
    public void A_mail_listed_claimed_arrives_read_and_a_time_is_milliseconds_since_1970()
    {
        // The record says nothing of being read; the claim alone sets that flag.
        var mail = Read("""{"id":"m","claimed":true,"time":0,"mailContent":[{"type":"DIAMONDS","amount":5}]}""");

        Assert.True(mail is { read: true, claimed: true, IsUnread: false });
        Assert.Equal(DateTime.UnixEpoch, mail.time.ToUniversalTime());
        Assert.Equal(DateTimeKind.Local, mail.time.Kind);
        Assert.Equal(MailTemplate.MailType.DIAMONDS, Assert.Single(mail.mailContent).type);
    }

    /// <summary>
    /// What is left is seven days less the age. At 5 d 10 h, 1 d 14 h remain and show as 2 days,
    /// rounded up; at 6 d 3 h, 21 hours remain, so the unit changes.
    /// </summary>
    public static TheoryData<TimeSpan, int, string> Ages => new()
    {
        { new TimeSpan(5, 10, 0, 0), 2, "Time_Days" },
        { new TimeSpan(6, 3, 0, 0), 21, "Time_Hours" },
        { new TimeSpan(6, 23, 10, 0), 50, "Time_Minutes" },
        { new TimeSpan(6, 23, 59, 30), 30, "Time_Seconds" },
        { TimeSpan.Zero, 7, "Time_Days" },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void A_row_counts_days_down_to_two_then_hours_minutes_and_seconds(TimeSpan age, int left, string unit) =>
        Assert.Equal((left, unit), MailBoxButtonScript.CountdownOf(age));
}
