/*
 * Loads the menu from its shipped scene document and checks arrival, navigation, titles, settings
 * pages and toasts on the real objects. Each test owns a SceneFixture, sets profile values where
 * it needs them, and lets frames run after each step so that fades and view changes finish before
 * it asserts. Navigation is read from two sides: the panel registry tells what is shown, and the
 * router's BackTrace tells how it got there. Most tests load through ShippedMenu, which also hands
 * back the title text.
 */
using Engine;
using Engine.SceneManagement;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Scene;

namespace Game.Tests.Menu;

public class MenuSceneDocumentTests
{
    [Fact]
    public void The_shipped_menu_arrives_on_the_safehouse_with_its_header_and_the_crime_map_button_opens_the_map()
    {
        using var fixture = new SceneFixture();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        // Sixty frames of 0.02 make 1.2 simulated seconds, time for the arrival and its fade to
        // end.
        EngineSandbox.Tick(60, 0.02f);

        // The joined errors serve as the failure message, so a broken load names its cause here
        // before the later asserts fail on its effects.
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        Assert.NotNull(ViewControl.Control);
        Assert.NotNull(Header.Instance);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        Assert.True(Header.IsShown);

        // A person's click, through the event system the start-up places in every menu scene.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The click falls at 0.1 seconds of a 1.2 second script, which leaves 1.1 seconds for the
        // two panels to change over.
        ScriptRunner.Run(new PlayScript { step = 0.02f, duration = 1.2f, events = [new PlayScriptEvent { at = 0.1f, click = "CrimeMapButton" }] });

        Assert.True(UI_PanelControlWithFade.IsPanelActive("CrimeMap"));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        Assert.Equal(["ShowSafeHouseView", "ShowCrimeMapView"], ViewControl.BackTrace.Reverse());
    }

    [Fact]
    public void The_settings_button_opens_the_settings_screen_and_back_returns()
    {
        using var fixture = new SceneFixture();
        ShippedMenu();
        // Leaves the safehouse first, so that the later step back has to return to the map and not
        // merely to the start screen.
        ViewControl.Control!.ShowCrimeMapView();
        EngineSandbox.Tick(60, 0.02f);

        Header.Instance!.OnSettingsClick();
        EngineSandbox.Tick(60, 0.02f);

        Assert.True(UI_PanelControlWithFade.IsPanelActive("Settings"));
        Assert.Equal(["ShowSafeHouseView", "ShowCrimeMapView", "ShowSettingsView"], ViewControl.BackTrace.Reverse());
        ViewControl.Control.ShowPreviousView();
        EngineSandbox.Tick(60, 0.02f);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("CrimeMap"));
    }

    // The header titles the settings screen, as it does the others; the panel's own title is for the heist's pause.
    [Fact]
    public void The_settings_screen_is_titled_once_by_the_header()
    {
        using var fixture = new SceneFixture();
        var title = ShippedMenu();

        Header.Instance!.OnSettingsClick();
        EngineSandbox.Tick(60, 0.02f);

        Assert.Equal("SETTINGS", title.text);
        var panel = EngineObject.FindObjectOfType<SettingsPanel>()!;
        // Only texts active in the hierarchy count, so the panel may keep its own title as long as
        // it is hidden. Case is ignored, so "Settings" would count as a second title too.
        Assert.DoesNotContain(panel.GetComponentsInChildren<Text>(), t => t.gameObject.activeInHierarchy && string.Equals(t.text, title.text, StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(Enumerations.GraphicsQuality.High, false)]
    [InlineData(Enumerations.GraphicsQuality.Custom, true)]
    public void The_settings_screen_opens_on_the_profile_and_its_video_page_offers_the_custom_options_for_a_custom_quality(
        Enumerations.GraphicsQuality quality, bool customOptions)
    {
        using var fixture = new SceneFixture();
        // Set before the menu loads and the panel opens, as the asserts below expect the panel to
        // have read both values.
        Data.Player.PlayerID = "player-7";
        Data.Player.GraphicSettings.Quality = quality;
        ShippedMenu();

        Header.Instance!.OnSettingsClick();
        EngineSandbox.Tick(60, 0.02f);
        var panel = EngineObject.FindObjectOfType<SettingsPanel>()!;
        Assert.Equal("ProfileGroup", panel.SubPanelControlSettings!.CurrentSubPanel);
        Assert.Equal("User ID: player-7", panel.PlayerId!.text);
        // The selected group's name alone would not prove that the page can be seen, so the alpha
        // of the canvas group around the ID is checked as well.
        Assert.Equal(1f, panel.PlayerId.GetComponentInParent<CanvasGroup>()!.alpha);

        panel.SetVideoPanel();

        Assert.Equal("VideoSettings", panel.SubPanelControlSettings.CurrentSubPanel);
        Assert.Equal(customOptions, panel.CustomSettings!.activeSelf);
        // The dropdown lists the same four choices in both cases; only the block of custom options
        // depends on the stored quality.
        Assert.Equal(["Low", "Medium", "High", "Custom"], panel.QualitySettings!.options.Select(o => o.text));
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
    }

    [Theory]
    [InlineData(nameof(Header.OnCashClick), "TabCash")]
    [InlineData(nameof(Header.OnDiamondsClick), "TabDiamonds")]
    public void A_header_balance_opens_the_shop_on_its_tab_and_a_shop_without_its_wallet_sends_back_to_the_safehouse(string button, string tab)
    {
        using var fixture = new SceneFixture();
        Data.Player.DisplayName = "Rook";
        ShippedMenu();
        ViewControl.Control!.ShowCrimeMapView();
        EngineSandbox.Tick(60, 0.02f);

        // The handler comes in as a method name, so it is invoked by reflection and must stay
        // public and free of parameters.
        typeof(Header).GetMethod(button)!.Invoke(Header.Instance, null);
        EngineSandbox.Tick(60, 0.02f);

        // The search includes inactive objects because the shop is no longer the shown screen. Its
        // selected tab proves that the click reached it before the safehouse came back, and the
        // history ends as it was before the click.
        Assert.Equal(tab, EngineObject.FindObjectOfType<ShopPanelDB>(true)!.SelectedCategory!.name);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        Assert.Equal(["ShowSafeHouseView", "ShowCrimeMapView"], ViewControl.BackTrace.Reverse());
    }

    [Fact]
    public void A_screen_titled_by_an_empty_display_name_clears_the_title()
    {
        using var fixture = new SceneFixture();
        Data.Player.DisplayName = "Rook";
        var title = ShippedMenu();
        Assert.Equal("Rook", title.text);

        // Emptied only after the title has shown "Rook", so a title that skips empty names would
        // keep the old text and fail.
        Data.Player.DisplayName = string.Empty;
        ViewControl.Control!.ShowCrimeMapView();
        EngineSandbox.Tick(60, 0.02f);

        Assert.Equal(string.Empty, title.text);
    }

    [Fact]
    public void A_locked_button_in_the_shipped_menu_shows_its_toast_above_the_popups_until_it_fades()
    {
        using var fixture = new SceneFixture();
        ShippedMenu();
        // Switched on after the menu has loaded, so the arrival runs outside the tutorial and only
        // the click meets the locked state.
        TutorialProfile.Set(true);
        new GameObject("EventSystem").AddComponent<EventSystem>();

        // The script ends 0.2 seconds after the click, while the toast is still up.
        ScriptRunner.Run(new PlayScript { step = 0.02f, duration = 0.3f, events = [new PlayScriptEvent { at = 0.1f, click = "PlayModeButton" }] });

        var toast = Assert.Single(GameObject.FindObjectsOfType<InfoMessage>());
        Assert.Equal(LocalizationController.GetSingleText("Unlock_After_Tutorial"), toast.InfoText!.text);
        Assert.True(toast.InfoCanvas!.alpha > 0f);
        var popups = GameObject.Find("PopupCanvas")!.GetComponent<Canvas>()!;
        // A canvas with a higher sorting order draws later; an equal order would not be enough.
        Assert.True(toast.GetComponentInParent<Canvas>()!.sortingOrder > popups.sortingOrder, "the toast draws under the popups");
        // Another two simulated seconds, by which time the toast must have gone by itself.
        EngineSandbox.Tick(100, 0.02f);
        Assert.Empty(GameObject.FindObjectsOfType<InfoMessage>());
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
    }

    /// <summary>Loads the shipped menu and answers its screen title.</summary>
    static Text ShippedMenu()
    {
        // Needs the caller's SceneFixture to be alive. The title is looked up among inactive
        // children too, so it is found even while hidden.
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(60, 0.02f);
        return Header.Instance!.GetComponentInChildren<ChangeTitle>(true)!.GetComponent<Text>()!;
    }
}
