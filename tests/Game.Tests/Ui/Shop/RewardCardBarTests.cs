using System.Numerics;
using Engine;
using Engine.UI;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The progress bar of the shipped reward card once turned: a season-token card fills towards the tier its points
/// stand in, and an item card past its next level shows its full bar with the count on it.
/// </summary>
public sealed class RewardCardBarTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    static void Run(float seconds) => EngineSandbox.Tick((int)MathF.Round(seconds / Frame), Frame);

    static CardPopUpButton Turned(CardInCrate record, float seconds = 3f)
    {
        var copy = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/RewardCard")!, GameObject.Find("Canvas")!.transform);
        var card = copy.GetComponent<CardPopUpButton>()!;
        card.SwitchCardNew(record);
        card.UpdateData();
        Run(seconds);
        return card;
    }

    // The shipped season's first tier is 125 points; a card of 30 tokens, the points counted after it.
    [Theory]
    [InlineData(30, 0, 125, 30f / 125)]
    [InlineData(140, 0, 125, 1f)]
    [InlineData(320, 275, 450, 45f / 175)]
    public void A_token_card_fills_its_bar_within_the_shipped_seasons_tier(int points, int start, int next, float fill)
    {
        var season = Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig;
        try
        {
            Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = new Assets.DataModels.RuntimeData.RuntimeSeasonDataModel { Current = 1 };
            Data.Player.SeasonRewards = new SeasonRewards();
            Data.Player.SeasonRewards.Current.Points = points;

            var record = ShowCard.GetCardTokens(30);
            var card = Turned(record);

            Assert.Equal((start, next), (record.NumberOfCardsPlayerHave, record.NumberOfCardsForNextLevel));
            Assert.Equal(fill, card.BarImage!.fillAmount, 2);
        }
        finally
        {
            Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = season;
        }
    }

    [Fact]
    public void An_item_card_past_its_next_level_shows_a_full_white_bar_with_its_count_on_it()
    {
        var card = Turned(new CardInCrate { Name = "Falcon", ItemType = ItemType.Primary, CardType = CardRarity.Common, NumberOfCards = 2, CurrentLevelOfItem = 1, NumberOfCardsPlayerHave = 4, NumberOfCardsForNextLevel = 1 });

        Assert.Equal((1f, 1f), (card.BarImage!.fillAmount, card.BarImageUpgrade!.fillAmount));
        Assert.True(card.BarImageUpgrade.enabled);
        Assert.Equal(Color.white, card.BarImageUpgrade.color);
        Assert.Equal("6/1", card.NumberOfCards!.text);
        // The count stands inside the bar; over the track it is light with a dark outline.
        var (bar, count) = (Span(card.BarRectTransform!), Span(card.NumberOfCards.rectTransform));
        Assert.True(count.Min.Y >= bar.Min.Y && count.Max.Y <= bar.Max.Y, $"the count spans {count.Min}..{count.Max}, off the bar's {bar.Min}..{bar.Max}");
        Assert.True(card.NumberOfCards.GetComponent<Outline>() is { } outline && outline.effectColor.r < 0.5f);
    }

    // A cash card's bar fills while its balance counts up, an item card's stands where its cards are: the fill's edge
    // runs through the count, which is drawn light over the dark track only and dark over the light fill only.
    public static TheoryData<string, CardInCrate, float> HalfFilled => new()
    {
        { "cash", ShowCard.GetCashCard(1000).CardInCrate!, 1.2f },
        { "item", new CardInCrate { Name = "Falcon", ItemType = ItemType.Primary, CardType = CardRarity.Common, NumberOfCards = 1, CurrentLevelOfItem = 1, NumberOfCardsPlayerHave = 2, NumberOfCardsForNextLevel = 6 }, 3f },
    };

    [Theory]
    [MemberData(nameof(HalfFilled))]
    public void The_count_reads_dark_over_the_bars_fill_and_light_over_the_rest(string kind, CardInCrate record, float seconds)
    {
        var card = Turned(record, seconds);

        var fill = card.BarImage!.fillAmount;
        Assert.True(fill is > 0.1f and < 0.9f, $"the {kind} card's bar is filled to {fill}");
        var counts = card.BarRectTransform!.GetComponentsInChildren<Text>(true).Where(t => t.text.Length > 0).ToList();
        var light = Assert.Single(counts, t => t.color.r > 0.8f);
        var dark = Assert.Single(counts, t => t.color.r < 0.2f);
        Assert.Equal(light.text, dark.text);
        var (bar, onLight, onDark) = (Span(card.BarRectTransform), Span(light.rectTransform), Span(dark.rectTransform));
        Assert.True(Vector3.Distance(onLight.Min, onDark.Min) < 0.5f && Vector3.Distance(onLight.Max, onDark.Max) < 0.5f,
            $"the dark count spans {onDark.Min}..{onDark.Max}, the light one {onLight.Min}..{onLight.Max}");
        var edge = bar.Min.X + fill * (bar.Max.X - bar.Min.X);
        foreach (var (count, from, to) in new[] { (dark, bar.Min.X, edge), (light, edge, bar.Max.X) })
        {
            var clip = Span(count.GetComponentInParent<RectMask2D>(true)!.rectTransform);
            Assert.True(MathF.Abs(clip.Min.X - from) < 0.5f && MathF.Abs(clip.Max.X - to) < 0.5f,
                $"the count in {count.color} is clipped to {clip.Min.X}..{clip.Max.X}, not to {from}..{to} (the bar runs {bar.Min.X}..{bar.Max.X})");
        }
    }

    // A currency card has no item name: its kind is written on the plate an item card's name stands on.
    [Theory]
    [InlineData(ItemType.Cash, "Season_Cash")]
    [InlineData(ItemType.Diamonds, "Season_Diamonds")]
    [InlineData(ItemType.Token, "End_Tokens")]
    public void A_currency_card_names_its_kind_on_the_name_plate(ItemType kind, string caption)
    {
        var card = Turned(kind == ItemType.Token ? ShowCard.GetCardTokens(30) : new CardInCrate { Name = kind.ToString(), ItemType = kind, CardType = CardRarity.Common, NumberOfCards = 25, NumberOfCardsPlayerHave = 1 });
        card.transform.Find("Front")!.gameObject.SetActive(true);

        var plate = Span(card.transform.Find("Front/Shine")!.GetComponent<RectTransform>()!);
        var shown = card.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0 && Span(t.rectTransform) is var at
            && at.Min.Y >= plate.Min.Y - 1f && at.Max.Y <= plate.Max.Y + 1f).Select(t => t.text).ToList();
        Assert.Equal([LocalizationController.GetSingleText(caption)], shown);
    }

    static (Vector3 Min, Vector3 Max) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }
}
