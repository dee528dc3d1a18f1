/*
 * Builds a bare BuyButton in an engine sandbox, with its own icons, objects and labels in place of
 * the shipped prefab, and checks what SetBuyButton writes into them. One test passes daily deals
 * in each listed currency, the other a special offer with a fractional price.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>The buy popups' price button: the currency icon, the amount and the free mark.</summary>
public sealed class BuyButtonTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly BuyButton button;

    public BuyButtonTests()
    {
        // The sandbox field is initialised before this constructor runs, so these objects are
        // created inside it.
        button = new GameObject("BuyButton", typeof(RectTransform)).AddComponent<BuyButton>();
        button.CashIcon = NewSprite();
        button.DiamondsIcon = NewSprite();
        button.PriceGO = Child("Price");
        button.FreeGO = Child("Free");
        button.CurrencyImage = Child("Icon").AddComponent<Image>();
        button.Price = Child("Amount").AddComponent<Text>();
    }

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Each call makes a new sprite, so Assert.Same can tell the cash icon from the diamonds icon
    /// by reference.
    /// </summary>
    static Sprite NewSprite() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f))!;

    GameObject Child(string name)
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(button.transform, false);
        return child;
    }

    [Theory]
    [InlineData(Currency.Cash, 12500, "12,500", "cash")]
    [InlineData(Currency.Diamonds, 80, "80", "diamonds")]
    [InlineData(Currency.RealCurrency, 1000000, "1,000,000", "diamonds")]
    [InlineData(Currency.Free, 0, "0", "diamonds")]
    public void A_deal_shows_its_whole_price_beside_its_currency_or_the_free_mark(Currency currency, int price, string label, string icon)
    {
        // A diamonds deal is shown first, so the second call has to undo its state: a free deal
        // must switch the price off again, and a cash deal must replace the icon.
        button.SetBuyButton(new UIDailyDealItem { Currency = Currency.Diamonds, Price = 5 });

        button.SetBuyButton(new UIDailyDealItem { Currency = currency, Price = price });

        Assert.Equal(label, button.Price!.text);
        Assert.Equal(currency == Currency.Free, button.FreeGO!.activeSelf);
        Assert.Equal(currency != Currency.Free, button.PriceGO!.activeSelf);
        // Currencies other than cash, the free one included, are expected to have the diamonds
        // icon.
        Assert.Same(icon == "cash" ? button.CashIcon : button.DiamondsIcon, button.CurrencyImage!.sprite);
    }

    [Fact]
    public void An_offer_rounds_its_price_to_a_whole_number_with_separators()
    {
        button.SetBuyButton(new UISpecialOffer { Currency = Currency.Cash, Price = 2499.6f });

        Assert.Equal("2,500", button.Price!.text);
        Assert.Same(button.CashIcon, button.CurrencyImage!.sprite);
    }
}
