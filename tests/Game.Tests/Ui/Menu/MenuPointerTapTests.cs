/*
 * Checks the shipped menu by screen position instead of by object name. Each test first reaches
 * its screen by clicking named buttons on the bed, then turns buttons into screen points with
 * Middle. One test raycasts at these points to see what a tap would meet, using Opacity to leave
 * out faded buttons and PathOf to name any offender. The other sends a press and release through a
 * simulated pointer and looks at the popup that opens.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Wallet;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// Pointers at their places on screen in the shipped menu, as a player taps: on every screen each visible button is
/// the first thing under its own middle (no hidden panel above it takes the tap), and a tap on a cash pack's price
/// opens that pack's buy popup.
/// </summary>
public sealed class MenuPointerTapTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public MenuPointerTapTests()
    {
        ShippedShop.Load();
        bed.Backend.Held.Clear();
    }

    public void Dispose() => bed.Dispose();

    static Vector2 Middle(GameObject target)
    {
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre: (100, 40) and
        // (300, 100) give (200, 70). The point serves as a screen position with no camera
        // conversion.
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>
    /// Multiplies the alpha of each canvas group from the object up to the root, so a button at 0.8
    /// inside a panel at 0.5 comes to 0.4 and falls below the 0.5 limit for visible.
    /// </summary>
    static float Opacity(Transform transform)
    {
        var alpha = 1f;
        for (var t = transform; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.alpha;
        return alpha;
    }

    static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    [Theory]
    [InlineData("")]
    [InlineData("Cash")]
    [InlineData("Cash,TabCrates")]
    [InlineData("Cash,TabDiamonds")]
    [InlineData("Cash,TabDailyDeals")]
    [InlineData("EquipmentButton")]
    [InlineData("SeasonButton")]
    [InlineData("ClanButton")]
    [InlineData("MailButton")]
    public void Each_visible_button_of_a_screen_is_the_first_hit_at_its_middle(string opening)
    {
        // The empty case yields no names, so it tests the screen the menu arrives on;
        // "Cash,TabCrates" clicks two buttons in that order.
        foreach (var name in opening.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Click(name);
        var events = EventSystem.current!;
        var hits = new List<RaycastResult>();
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);

        var shown = GameObject.FindObjectsOfType<Button>(false)
            .Where(b => b.interactable && Opacity(b.transform) > 0.5f && screen.Contains(Middle(b.gameObject))).ToList();
        // The query is lazy, so Select reads the shared hits list right after Where filled it for
        // the same button. A ToList between them would make each message report the last button's
        // hits.
        var covered = shown.Where(button =>
        {
            events.RaycastAll(new PointerEventData(events) { position = Middle(button.gameObject) }, hits);
            // IsChildOf also holds for the button itself, so a hit on its own label or image
            // counts as reaching it.
            return hits.Count == 0 || !hits[0].gameObject!.transform.IsChildOf(button.transform);
        }).Select(b => $"{PathOf(b.transform)} under {(hits.Count > 0 ? PathOf(hits[0].gameObject!.transform) : "nothing")}");

        Assert.NotEmpty(shown);
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData("VG_CASH_10K")]
    [InlineData("VG_CASH_50K")]
    [InlineData("VG_CASH_100K")]
    public void A_tap_on_a_cash_pack_s_price_opens_that_pack_s_buy_popup(string shortCode)
    {
        var pointer = new UIInputSimulator();
        Click("Cash");
        Click("TabCash");
        EventSystem.inputSource = pointer;
        var tile = GameObject.FindObjectsOfType<ShopButton>(false).Single(b => b.ShortCode == shortCode);
        var price = Middle(tile.CostGO!);

        // The press is held for two frames before the release, so the event system sees down and
        // up as separate states at one point.
        pointer.SetPointer(0, price, true);
        EngineSandbox.Tick(2, Frame);
        pointer.SetPointer(0, price, false);
        Settle();

        var popup = Assert.IsType<BuyCashPanel>(PopupController.Instance!.ActivePopup);
        Assert.Equal(tile.GetComponentInChildren<ImageLoader>(true)!.ImageNameNew, popup.ImageLoaderCash!.ImageNameNew);
    }
}
