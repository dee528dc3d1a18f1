using static Enumerations;
using static MenuScreen;

/// <summary>The router's screen operations: each pushes its entry (and stops when it is already on top), then opens its screen.</summary>
public partial class ViewControl
{
    const string ShopEntry = nameof(ShowShopCardView);

    public void ShowSafeHouseView() =>
        Open(nameof(ShowSafeHouseView), MenuScreens.SafeHouse, () => EquipItem.LastScreenBeforeCrate = LastScreen.Safehouse);

    public void ShowSafeHouseViewNoCheck() => Switch(MenuScreens.SafeHouseNoCheck, () =>
    {
        if (BackTrace.Count > 0 && BackTrace.Peek().Contains(ShopEntry, StringComparison.Ordinal))
            BackTrace.Pop();
        EquipItem.LastScreenBeforeCrate = LastScreen.Safehouse;
    });

    public void ShowShopCardView() => Open(ShopEntry, MenuScreens.ShopCard, () => EquipItem.LastScreenBeforeCrate = LastScreen.Shop);

    public void ShowShopCardViewNoCheck() => Switch(MenuScreens.ShopCard, () =>
    {
        PopIfTop(nameof(ShowCrimeMapView));
        PopIfTop(nameof(ShowSeasonPassView));
        EquipItem.LastScreenBeforeCrate = LastScreen.Shop;
    });

    public void ShowShopCardViewInitAgain(bool finished)
    {
        if (!finished)
        {
            ShowShopRetryPopUp();
            return;
        }
        Open(ShopEntry, MenuScreens.ShopCardInitAgain, () => EquipItem.LastScreenBeforeCrate = LastScreen.Shop);
    }

    public void ShowShopCashView() => Open(nameof(ShowShopCashView), MenuScreens.ShopCash);

    public void ShowShopDiamondsView() => Open(nameof(ShowShopDiamondsView), MenuScreens.ShopDiamonds);

    public void ShowShopCrateView() => Open(nameof(ShowShopCrateView), MenuScreens.ShopCrate, () => EquipItem.LastScreenBeforeCrate = LastScreen.Shop);

    /// <summary>Back from the reward screen of a claim-all run the next tile is claimed instead.</summary>
    public void ShowSeasonPassView()
    {
        if (CurrentScreenName == MenuScreens.Reward.ScreenName && SeasonPanel.ClaimAllRewardsList.TryDequeue(out var next))
        {
            next.OnCollectReward();
            return;
        }
        Open(nameof(ShowSeasonPassView), MenuScreens.SeasonPass, UINotificationControl.RefreshSeasonHighLight);
    }

    public void ShowClanView() => Open(nameof(ShowClanView), MenuScreens.Clan);

    public void ShowEquipmentView() => Open(nameof(ShowEquipmentView), MenuScreens.Equipment);

    public void ShowChallengeView() => Open(nameof(ShowChallengeView), MenuScreens.Challenge);

    public void ShowMailView()
    {
        if (BackTrace.Count > 0 && BackTrace.Peek() == nameof(ShowMailView))
            ShowPreviousView();
        else
            Open(nameof(ShowMailView), MenuScreens.Mail);
    }

    public void ShowSettingsView() =>
        Open(nameof(ShowSettingsView), MenuScreens.Settings, title: LocalizationController.GetSingleText("Menu_Header_Settings").ToUpperInvariant());

    public void ShowCustomSettingsView() =>
        Open(nameof(ShowCustomSettingsView), MenuScreens.CustomSettings, title: LocalizationController.GetSingleText("Menu_Header_Customize_Controls").ToUpperInvariant());

    public void ShowCrimeMapView() => Open(nameof(ShowCrimeMapView), MenuScreens.CrimeMap, () => EquipItem.LastScreenBeforeCrate = LastScreen.CrimeMap);

    public void ShowCrimeMapViewWithNoCheck() => Switch(MenuScreens.CrimeMapNoCheck);

    public void ShowCrimeMapViewAfterPayGate() => Switch(MenuScreens.CrimeMapAfterPayGate);

    /// <summary>
    /// The lobby also opens by itself (an invitation accepted over whatever is shown) and counts down into a match, so a
    /// web page still open over the menu goes first.
    /// </summary>
    public void ShowLobbyView()
    {
        if (URLPopupOverlay.Instance is { IsShown: true } page)
            page.Close();
        Open(nameof(ShowLobbyView), MenuScreens.Lobby);
    }

    public void ShowRankView()
    {
        // A rank picked while the rank screen is already up (from the rank table over it) redraws it for that rank.
        if (BackTrace.Count > 0 && BackTrace.Peek() == nameof(ShowRankView))
        {
            UI_PanelControlWithFade.CallInChildren(MenuScreens.Rank.Panel, nameof(TierPanel.OnCustomEnable));
            return;
        }
        if (BackTrace.Count > 0 && BackTrace.Peek().Contains(CustomizeMark, StringComparison.Ordinal))
            RemoveCustomizePair();
        Open(nameof(ShowRankView), MenuScreens.Rank);
    }

    public void ShowLevelUp() => Switch(MenuScreens.LevelUp);

    public void ShowRankUp() => Switch(MenuScreens.RankUp);

    public void ShowUnlockRegion() => Switch(MenuScreens.UnlockRegion);

    public void ShowUpgrade() => Switch(MenuScreens.Upgrade);

    public void UnlockMP() => Switch(MenuScreens.UnlockMP);

    public void ShowCrateNonStatic() => Switch(MenuScreens.Crate);

    public void ShowReward() => Switch(MenuScreens.Reward);

    /// <summary>Pushes the entry and opens the screen; nothing at all when the entry is already on top or the screen is not in the scene.</summary>
    void Open(string entry, MenuScreen screen, Action? afterPush = null, string? title = null)
    {
        if (!IsInScene(screen) || CheckLastView(entry))
            return;
        afterPush?.Invoke();
        Show(screen, title);
    }

    /// <summary>Opens the screen without an entry of its own, after <paramref name="before"/>; nothing at all when the screen is not in the scene.</summary>
    void Switch(MenuScreen screen, Action? before = null)
    {
        if (!IsInScene(screen))
            return;
        before?.Invoke();
        Show(screen, null);
    }

    // A screen the menu does not have would leave its entry, title and header over the screen still shown.
    static bool IsInScene(MenuScreen screen)
    {
        if (UI_PanelControlWithFade.HasPanel(screen.Panel))
            return true;
        Debug.LogError($"ViewControl: the menu scene has no panel \"{screen.Panel}\"; the screen is not opened.");
        return false;
    }

    void Show(MenuScreen screen, string? title)
    {
        var popups = PopupController.Instance;
        if (screen.Popups == PopupStep.CloseFirst)
            popups?.HideAll();
        UI_PanelControlWithFade.ShowPanel(screen.Panel);
        switch (screen.Popups)
        {
            case PopupStep.Close:
                popups?.HideAll();
                break;
            case PopupStep.Release:
                popups?.UnpauseAndShowNext();
                break;
            case PopupStep.CloseUnlessPaused when popups is { IsPaused: false }:
                popups.HideAll();
                break;
        }
        if (screen.Title == TitleStep.PlayerName)
            ChangeTitle.SetString(Data.Player.DisplayName ?? string.Empty);
        else if (screen.Title == TitleStep.Given && title is not null)
            ChangeTitle.SetString(title);
        if (screen.Background)
            BackGroundControl.Show();
        else
            BackGroundControl.Hide();
        if (Header.Instance is { } header)
            foreach (var step in screen.Header)
                Apply(header, step);
        if (screen.Particles)
            ParticleControl.Show();
        else
            ParticleControl.Hide();
        if (screen.ScreenName is not null)
            SetScreenName(screen.ScreenName);
        PreviewObjectCameraAndLightSetup.SwitchTo(screen.Preview);
        // Every screen may lead somewhere new since the last one: the badges follow the data.
        UINotificationControl.RefreshNotifications();
    }

    static void Apply(Header header, HeaderStep step)
    {
        switch (step)
        {
            case HeaderStep.Show: header.Show(); break;
            case HeaderStep.Hide: header.Hide(); break;
            case HeaderStep.ShowInfo: header.ShowInfo(); break;
            case HeaderStep.HideInfo: header.HideInfo(); break;
            case HeaderStep.ShowSettings: header.ShowSettings(); break;
            case HeaderStep.ShowBack: header.ShowBack(); break;
            case HeaderStep.SetSettingsSelected: header.SetSettingsSelected(); break;
        }
    }

    static void PopIfTop(string entry)
    {
        if (BackTrace.Count > 0 && BackTrace.Peek() == entry)
            BackTrace.Pop();
    }
}
