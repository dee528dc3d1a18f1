/*
 * Opens each login-reward popup by name in the shipped menu and follows it from its template to
 * its close button, settling in between so the opening fade has ended.
 */
using Engine.UI;

namespace Game.Tests.Menu;

/// <summary>The shipped login-reward popups open from their templates by name and close from their button.</summary>
public sealed class LoginRewardPopupsTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("WeeklyLoginPopup", typeof(WeeklyLoginUiPanel), "WEEKLY LOGIN REWARDS")]
    [InlineData("MonthlyLoginPopup", typeof(MonthlyLoginUiPanel), "MONTHLY LOGIN REWARDS")]
    public void A_login_reward_popup_opens_with_its_title_and_its_button_closes_it(string name, Type type, string title)
    {
        var popup = PopupController.Instance!.ShopPopupInstant(name)!;
        ShippedMenuBed.Settle();

        Assert.IsType(type, popup);
        Assert.Equal(PopupState.Opened, popup.PopupState);
        Assert.Equal(title, popup.transform.Find("Content/Title")!.GetComponent<Text>()!.text);
        // The path starts with the popup's own name, which therefore has to match the name of the
        // opened object. No settle follows, so IsActive must drop within the click.
        ShippedMenuBed.Click(name + "/Content/CloseButton");
        Assert.False(popup.IsActive);
        Assert.Empty(bed.Errors);
    }
}
