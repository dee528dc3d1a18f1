/*
 * Opens the shipped share popup in a popup scene and checks what it takes from state set
 * beforehand: the router's screen name, the server time, the chosen weapon and the captured
 * screenshot. That state has to be in place before Open is called, since the popup fits its
 * message and picture to it as it opens. Part of it is static and outlives a test, so Dispose puts
 * it back.
 */
using Engine;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UI;

namespace Game.Tests.Sharing;

/// <summary>
/// The shipped share popup: the message fits the screen it was shared from and the server's day, the capture is
/// shown and released when the popup closes, and the share button hooks the popup's close once however often it is pressed.
/// </summary>
public sealed class SharePanelTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly PopupScene scene = new();
    readonly ViewControl router;

    /// <summary>
    /// The router is created after the scene, whose field initialiser runs before this constructor
    /// body.
    /// </summary>
    public SharePanelTests() => router = new GameObject("ViewControl").AddComponent<ViewControl>();

    SharePanel Open()
    {
        var popup = (SharePanel)scene.Controller.ShopPopupInstant("SharePopup")!;
        PopupScene.Settle();
        return popup;
    }

    /// <summary>
    /// The first two rows lie an hour apart around midnight: 25 December 2026 is a Friday and gets
    /// the day's text, half past midnight on Saturday no longer does. The weapon rows differ only
    /// in whether the weapon is owned.
    /// </summary>
    [Theory]
    [InlineData("SAFE HOUSE SCREEN", "2026-12-25T23:30:00", false, "Share_Message_SafeHouse_Friday")]
    [InlineData("SAFE HOUSE SCREEN", "2026-12-26T00:30:00", false, "Share_Message_SafeHouse")]
    [InlineData("WEAPON SCREEN", "2026-12-25T12:00:00", true, "Share_Message_Weapon_Owned")]
    [InlineData("WEAPON SCREEN", "2026-12-25T12:00:00", false, "Share_Message_Weapon_Wished")]
    public void The_message_fits_where_it_was_shared_from(string screen, string serverTime, bool owned, string key)
    {
        router.CurrentScreenName = screen;
        Data.ServerTime = DateTime.Parse(serverTime, System.Globalization.CultureInfo.InvariantCulture);
        EquipItem.CurrentWeaponName = "Falcon";
        // Being present as a key is what makes the weapon owned; the stored value is just a
        // default.
        if (owned)
            Data.Item_Upgradable["Falcon"] = default!;

        Assert.Equal(LocalizationController.GetSingleText(key), Open().Message);
    }

    [Fact]
    public void The_shipped_messages_are_the_days_texts()
    {
        Assert.Equal("It’s a celebration with #CustomizationFriday, check out my latest loadout in #BrinkvaleGame",
            LocalizationController.GetSingleText("Share_Message_SafeHouse_Friday"));
        Assert.Equal("Gotta stay fresh when you heist, you know what I’m sayin'? Show me your latest loadout in #BrinkvaleGame",
            LocalizationController.GetSingleText("Share_Message_SafeHouse"));
    }

    [Fact]
    public void The_capture_is_shown_and_closing_releases_it()
    {
        EngineSandbox.SetScreenSize(1280, 720);
        PostImageManager.Instance.ScreenShot = new Texture2D(1280, 720);

        var popup = Open();
        Assert.Same(PostImageManager.Instance.ScreenShot, popup.Screenshot!.sprite!.texture);
        // The frame follows the picture's proportions: 1280 / 720 × 315 is 560, and a 50 margin
        // makes it 610 wide at a height of 420.
        Assert.Equal(new Vector2(1280f / 720f * 315f + 50f, 420f), popup.PolaroidTransform!.sizeDelta);

        popup.Hide();
        PopupScene.Settle();

        Assert.Null(PostImageManager.Instance.ScreenShot);
        Assert.Equal("", popup.Message);
        // Opened again without a capture, the popup switches its image off instead of showing an
        // empty one.
        Assert.False(Open().Screenshot!.enabled);
    }

    [Fact]
    public void Pressing_share_twice_hooks_the_popups_close_once()
    {
        var button = new GameObject("ShareButton", typeof(RectTransform)).AddComponent<ShareButton>();
        var popup = scene.Popup("SharePopup");
        // The popup may already have handlers of its own, so the test compares against this count
        // and not against zero.
        var before = CloseHandlers(popup);

        button.ShareScreenshot();
        button.ShareScreenshot();

        Assert.Equal(before + 1, CloseHandlers(popup));
    }

    /// <summary>
    /// An event can't be read from outside its class, so this reads the private field of the same
    /// name that backs it. A null field means no handler and gives 0.
    /// </summary>
    static int CloseHandlers(PopupBase popup) =>
        (typeof(PopupBase).GetField(nameof(PopupBase.OnCloseEvent), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .GetValue(popup) as Delegate)?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Clears the static data the tests set; removing a weapon that was never added does nothing.
    /// </summary>
    public void Dispose()
    {
        Data.ServerTime = null;
        Data.Item_Upgradable.Remove("Falcon");
        scene.Dispose();
        folder.Dispose();
    }
}
