/*
 * Opens the account popup through a PopupScene and checks its widgets, the stored opening flag and
 * Data.Player. The constructor sets the guest name before any popup exists, because opening fills
 * the name field from Data.Player.DisplayName. Each test calls Open, acts on the popup directly,
 * and settles the scene wherever a fade has to end before the result is read. Server answers are
 * built by hand and passed straight to SetNameFinised, so no request has to be answered.
 */
using Engine;
using Game.Tests.UI;

namespace Game.Tests.Account;

/// <summary>
/// The shipped account popup: forced (no close button) until its first closing, which is remembered; the name
/// field refuses a short name itself, closes on the unchanged name, and takes the server's suggestion for a taken one.
/// </summary>
public sealed class CreateAccountPopupTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly PopupScene scene = new();

    public CreateAccountPopupTests() => Data.Player.DisplayName = "Guest#4821";

    CreateAccountPopup Open()
    {
        // The cast makes a wrong popup type fail here, and the settle lets the opening finish
        // before a test touches the widgets.
        var popup = (CreateAccountPopup)scene.Controller.ShopPopupInstant(CreateAccountPopup.PopupName)!;
        PopupScene.Settle();
        return popup;
    }

    static string Text(string key) => LocalizationController.GetSingleText(key);

    [Fact]
    public void The_first_opening_is_forced_and_closing_it_makes_the_next_one_closable()
    {
        var popup = Open();
        Assert.False(popup._closeButtonGO!.activeSelf);
        Assert.Equal("Guest#4821", popup._usernameInputField!.text);

        // The field still holds the name it was opened with, so this takes the unchanged-name path
        // and closes without any server answer.
        popup.ChangeName();
        PopupScene.Settle();

        Assert.Equal(1, KeyValueStore.GetInt(CreateAccountPopup.OpenedKey));
        Assert.Contains(CreateAccountPopup.PopupName, scene.Closed);
        Assert.True(Open()._closeButtonGO!.activeSelf);
    }

    [Fact]
    public void A_name_under_three_characters_is_refused_without_asking_the_server()
    {
        var popup = Open();
        popup._usernameInputField!.text = "ab";

        // Two characters is one below the limit. The error is read without settling, so it has to
        // be set within this call.
        popup.ChangeName();

        Assert.Equal(Text("Menu_Name_Popup_Error_Short"), popup._usernameErrorText!.text);
        Assert.Equal(popup._usernameErrorColor, popup._usernameErrorText.color);
        Assert.Empty(scene.Closed);
    }

    [Theory]
    [InlineData("Name already used, try another one", "Menu_Name_Popup_Error_Used", "Guest#4821", "Robin_7")]
    [InlineData("Name changed successfully", "Menu_Name_Popup_Success", "Robin_7", "Robin")]
    public void The_servers_answer_shows_and_a_taken_name_fills_the_suggestion(string response, string key, string displayName, string field)
    {
        var popup = Open();
        popup._usernameInputField!.text = "Robin";
        // Both cases carry the same NewName. When the name is taken, "Robin_7" goes into the field
        // and the guest name stays; on success "Robin_7" becomes the display name and the field
        // keeps the typed "Robin".
        var reply = new BackendService.RequestData().AddString("response", response).AddString("NewName", "Robin_7");

        popup.SetNameFinised(new BackendService.LogEventResponse(reply, false, new BackendService.Data()));

        Assert.Equal(Text(key), popup._usernameErrorText!.text);
        Assert.Equal(displayName, Data.Player.DisplayName);
        Assert.Equal(field, popup._usernameInputField.text);
        Assert.Equal(Text("Continue"), popup._buttonText!.text);
    }

    [Fact]
    public void A_reply_with_errors_changes_nothing_on_screen()
    {
        var popup = Open();
        var reply = new BackendService.RequestData().AddString("response", "Name changed successfully").AddString("NewName", "Robin_7");

        // The body reports success on purpose: only the error flag, the second argument, can then
        // be what keeps the name and the message unchanged.
        popup.SetNameFinised(new BackendService.LogEventResponse(reply, true, new BackendService.Data()));

        Assert.Equal("", popup._usernameErrorText!.text);
        Assert.Equal("Guest#4821", Data.Player.DisplayName);
    }

    [Theory]
    [InlineData("Guest#4821", "Robin", "Robin")]
    [InlineData("Robin Vale", "Robin", "Robin Vale")]
    public void Only_a_guest_takes_the_name_of_the_linked_sign_in(string displayName, string socialName, string field)
    {
        Data.Player.DisplayName = displayName;
        var popup = Open();

        popup.OnReciveNewNameFromSocial(socialName);

        Assert.Equal(field, popup._usernameInputField!.text);
    }

    [Fact]
    public void In_a_mission_the_loader_going_leaves_the_mission_paused_until_the_popup_closes()
    {
        var popup = Open();
        // Zero is the paused mission. HideLoader must leave it at zero, and only closing the popup
        // brings it back to one.
        Time.timeScale = 0f;

        popup.ShowLoader();
        popup.HideLoader();

        Assert.False(popup.Loader!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        popup.Hide();
        PopupScene.Settle();
        Assert.Equal(1f, Time.timeScale);
    }

    public void Dispose()
    {
        scene.Dispose();
        folder.Dispose();
    }
}
