using Assets.Scripts.TolvanePlayerPrefs;

/// <summary>What the menu popups' buttons do: shop retry, crime-map reload, support mail, profile deletion, the lobby and cheats.</summary>
public partial class ViewControl
{
    const string TolvaneDataFolder = "tolvaneData";

    public void InitShop() => IAPManager.Instance.Init(Data.ShopName, ShowShopCardViewInitAgain);

    public void RefreshCrimeMap()
    {
        Platform.DevSettings.PlatformServices.CrashLog.Log(nameof(RefreshCrimeMap));
        GameSparksManager.FindAllMissionsNewStructWithCooldownAndCampaign(Data.GetMissionPercentageParams(), RefreshCrimeMapCallback);
        PopupController.Instance?.HideAll();
        ResourceManagerUI.Instance?.Loader?.Show();
    }

    public void SendEmail() => SendMessage("EmailUs", null, false);

    /// <summary>
    /// Deletes the account on the server and only then wipes the local data and quits, so a failed request loses
    /// nothing: the player is told and can try again.
    /// </summary>
    public void DeleteProfileConfirm() => GameSparksManager.DeletePlayer(response =>
    {
        if (response.HasErrors)
        {
            Debug.LogError("DELETE_PLAYER failed; the local profile is kept: " + response.Errors?.JSON);
            ShowMessagePopup(LocalizationController.GetSingleText("Delete_Profile_Failed"), null);
            return;
        }
        GameSparksManager.DeletePlayerFinished(response);
        TolvanePlayerPrefs.instance?.ClearAll();
        AuthenticatonManager.Instance?.ResetPlayerData();
        KeyValueStore.DeleteAll();
        KeyValueStore.Save();
        var folder = Path.Combine(Application.persistentDataPath, TolvaneDataFolder);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Application.Quit();
    });

    /// <summary>Back from the lobby to the screen before it; the multiplayer attempt is left with it.</summary>
    public void OnLeaveLobby()
    {
        Control?.ShowPreviousView();
        FindObjectOfType<MultiplayerMissionPanel>(true)?.LeaveRoom();
    }

    public void OpenDiamondsShop()
    {
        ShowShopCardView();
        var shop = FindObjectOfType<ShopPanelDB>(true);
        if (shop.Exists())
            shop.SetShopPos(1);
    }

    public void RestartGame(string callFrom) => AuthenticationHost.Current.ReloadGame("ViewControl-> RestartGame -> " + callFrom);

    void RefreshCrimeMapCallback(BackendService.LogEventResponse response)
    {
        CrimeMapMissions.LoadReply(response, "FindAllMissionsNewStructWithCooldownAndCampaign");
        ResourceManagerUI.Instance?.Loader?.Hide();
        UI_PanelControlWithFade.Refresh(MenuScreens.CrimeMap.Panel);
    }
}
