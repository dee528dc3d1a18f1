/*
 * Tests the header's entrance, its cash and diamond counters and the animated title on small
 * objects built in code instead of the shipped scene. The held backend lets a test decide when the
 * wallet's balances arrive, through ReportBalances. BuildHeader returns an inactive header, and
 * switching it on starts the slide and the count. Time moves only through EngineSandbox.Tick, so
 * the assertions can name exact moments.
 */
using System.Numerics;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Menu;

public sealed class HeaderTests : IDisposable
{
    const float Frame = 0.01f;

    readonly EngineSandbox sandbox = new();
    /// <summary>
    /// Kept so that Dispose can restore it; the tests run under the invariant culture because they
    /// expect a comma between thousands, as in 12,000.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly HeldBackend backend = new();

    public HeaderTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        CultureInfo.CurrentCulture = culture;
        sandbox.Dispose();
    }

    // The server's answer to the wallet's currency query.
    void ReportBalances(int cash, int diamonds)
    {
        // Sends the currency query, which the backend holds as its newest request; that is why the
        // answer goes to index Count - 1.
        IAPManager.Instance.InitPlayerCurrency();
        var balances = new JObject { ["PlayerCash"] = cash, ["PlayerDiamonds"] = diamonds, ["DiamondConversionRate"] = 100 };
        backend.Answer(backend.Held.Count - 1, new JObject { ["data"] = balances }.ToString());
    }

    static Header BuildHeader(out Text cash) => BuildHeader(out cash, out _);

    static Header BuildHeader(out Text cash, out Text diamonds)
    {
        var bar = new GameObject("Header", typeof(RectTransform));
        // This is the resting place, to which the bar must return after its slide.
        bar.GetComponent<RectTransform>()!.anchoredPosition3D = new Vector3(0f, -40f, 0f);
        var cashText = new GameObject("Cash", typeof(RectTransform));
        cashText.transform.SetParent(bar.transform, false);
        cash = cashText.AddComponent<Text>();
        // Switched off before the Header component is added, so nothing reacts to being enabled
        // until both counters are assigned and the test activates the bar.
        bar.SetActive(false);
        var diamondsText = new GameObject("Diamonds", typeof(RectTransform));
        diamondsText.transform.SetParent(bar.transform, false);
        diamonds = diamondsText.AddComponent<Text>();
        var header = bar.AddComponent<Header>();
        header.CashControl = cashText.AddComponent<ChangeValue>();
        header.DiamondsControl = diamondsText.AddComponent<ChangeValue>();
        return header;
    }

    [Fact]
    public void Before_the_server_reports_the_balances_the_counters_stay_blank_and_then_show_them_at_once()
    {
        var header = BuildHeader(out var cash, out var diamonds);
        header.gameObject.SetActive(true);
        header.RefreshHeader();
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(("", ""), (cash.text, diamonds.text));

        // The balances arrive after the header is already on, and one frame later the full amounts
        // show, with no counting up from zero.
        ReportBalances(150, 40);
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(("150", "40"), (cash.text, diamonds.text));
    }

    [Fact]
    public void The_header_starts_above_its_place_slides_in_and_counts_up_the_cash_a_mission_paid()
    {
        // The reported 12,500 already includes the reward of 500, so the counter has to start at
        // 12,500 - 500 = 12,000.
        ReportBalances(12_500, 0);
        EndScreenPanelV2.InstantReward = 500;
        var header = BuildHeader(out var cash);
        var bar = header.GetComponent<RectTransform>()!;

        header.gameObject.SetActive(true);
        // The bar starts 120 units above its resting place of -40.
        Assert.Equal(80f, bar.anchoredPosition3D.Y);
        Assert.Equal("12,000", cash.text);
        Assert.Equal(0, EndScreenPanelV2.InstantReward);

        // 99 frames of 0.01 s end just short of one second: the slide is over, but the count has
        // not begun.
        EngineSandbox.Tick(99, Frame);
        Assert.Equal("12,000", cash.text);
        Assert.True(Header.IsShown);
        Assert.Equal(-40f, bar.anchoredPosition3D.Y);
        // One second on, the count runs in 20 steps of 0.07 s, each popping the text.
        var seen = new List<string>();
        // Two seconds are enough for the whole count, which lasts 20 x 0.07 = 1.4 s. Only changes
        // of the text are recorded.
        for (var i = 0; i < 200; i++)
        {
            EngineSandbox.Tick(1, Frame);
            if (seen.Count == 0 || seen[^1] != cash.text)
                seen.Add(cash.text);
        }
        // The starting 12,000 and 20 steps make 21 different texts. Each step adds 500 / 20 = 25,
        // so the first one shows 12,025.
        Assert.Equal(21, seen.Count);
        Assert.Equal("12,025", seen[1]);
        Assert.Equal("12,500", seen[^1]);

        // The reward was consumed: enabling again shows the balance at once.
        header.gameObject.SetActive(false);
        header.gameObject.SetActive(true);
        Assert.Equal("12,500", cash.text);
    }

    [Fact]
    public void An_instant_set_of_a_fraction_shows_the_nearest_whole_number_and_keeps_the_truncated_one()
    {
        var text = new GameObject("Cash", typeof(RectTransform)).AddComponent<Text>();
        var counter = text.gameObject.AddComponent<ChangeValue>();

        counter.SetInstant(1234.7f, false);
        counter.SetValue(2000f, 0f);
        EngineSandbox.Tick(10, Frame);

        // Text and value part here: 0.1 s after SetValue the text still shows 1234.7 rounded to
        // 1,235, while GetCurrentValue already returns the new 2000.
        Assert.Equal(("1,235", 2000f), (text.text, counter.GetCurrentValue()));
    }

    [Fact]
    public void The_title_walks_to_its_new_length_one_settled_character_every_0_06_s()
    {
        var title = new GameObject("Title", typeof(RectTransform)).AddComponent<Text>();
        title.text = "SAFE";
        title.gameObject.AddComponent<ChangeTitle>();

        // Setting the title it already shows must leave the text as it is.
        ChangeTitle.SetString("SAFE");
        EngineSandbox.Tick(2, Frame);
        Assert.Equal("SAFE", title.text);

        ChangeTitle.SetString("CRIMEMAP");
        var lengths = new List<int>();
        for (var i = 0; i < 60 && title.text != "CRIMEMAP"; i++)
        {
            EngineSandbox.Tick(1, 0.06f);
            lengths.Add(title.text.Length);
            // After tick i + 1, at least that many leading characters must be final. The cap of 8
            // keeps the range within the word.
            Assert.StartsWith("CRIMEMAP"[..Math.Min(i + 1, 8)], title.text);
        }
        // The length grows from 4 to 8 in the first four ticks, and the other four settle the
        // remaining characters; the loop ends when the whole word stands.
        Assert.Equal([5, 6, 7, 8, 8, 8, 8, 8], lengths);
        // The test never adds this component itself, so finding it on the title is part of the
        // check.
        Assert.True(title.GetComponent<CustomAnimationEndTrigger>()!.AnimationIsOver);
    }
}
