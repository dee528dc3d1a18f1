/*
 * Each frame Update looks for a press of the back key on Android and hands it to the menu or the
 * mission branch. The menu branch acts on the first layer that applies, so one press closes one
 * thing. The mission branch toggles the pause through UI_PanelControlWithFade. The quit dialog
 * answers later through PopupResponse.
 */
using Engine.InputSystem;
using Engine.UI;

/// <summary>
/// The device back key (Escape): in the menu it closes the topmost popup or tips, asks before quitting from the
/// safehouse, leaves the lobby, or goes back one screen; in a mission it opens or closes the pause panel.
/// </summary>
public class AndroidBackButtonControl : Behaviour
{
    const string BenchmarkStateKey = "BenchmarkState";
    static readonly string[] ZoomedScreens = ["WeaponScreen", "ArmorScreen", "MaskScreen"];

    /// <summary>
    /// Raised from opening the quit dialog until its answer arrives; presses in between are
    /// ignored, so dialogs do not stack.
    /// </summary>
    bool _dialogActive;

    protected override void Update()
    {
        if (Application.platform != RuntimePlatform.Android || !Input.GetKeyDown(KeyCode.Escape) || Platform.Ads.AdOverlay.IsOpen)
            return;
        if (CheckActiveScene.IsMenu())
            BackInMenu();
        else
            BackInMission();
    }

    public void PopupResponse(MessageResponse message)
    {
        _dialogActive = false;
        Debug.Log("ExitGame:" + message);
        if (message == MessageResponse.OK)
            Application.Quit();
    }

    void BackInMenu()
    {
        if (_dialogActive)
            return;
        if (ViewControl.IsAnyPopUpEnabled())
            ViewControl.HidePopUp();
        else if (ViewControl.IsTipsEnabled())
            ViewControl.HideTips();
        else if (UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel))
        {
            // Set before Create, so that an answer clearing it cannot be overwritten.
            _dialogActive = true;
            Debug.Log("ExitGame Dialog");
            AndroidDialogPopup.Create(LocalizationController.GetSingleText("Exit_game"), LocalizationController.GetSingleText("Exit_Confirm"),
                LocalizationController.GetSingleText("Button_Yes"), LocalizationController.GetSingleText("Button_No"), PopupResponse);
        }
        else if (UI_PanelControlWithFade.IsPanelActive(MenuScreens.Lobby.Panel))
            LeaveLobby();
        else
        {
            // Sent to all three without asking which is open; names that are not registered are
            // skipped.
            foreach (var screen in ZoomedScreens)
                UI_PanelControlWithFade.CallCustomMethod(screen, "ZoomOut");
            ViewControl.Control?.ShowPreviousView();
        }
    }

    // The lobby's own back button decides: while a match is starting it cannot be used.
    static void LeaveLobby()
    {
        // A missing button, a missing canvas group and a non-interactable one all end here, since
        // null does not match the pattern either.
        if (GameObject.Find("BackFromLobby")?.GetComponent<CanvasGroup>() is not { interactable: true })
        {
            Debug.Log("BACK");
            return;
        }
        if (GameObject.Find("PreMultiplayerMissionPopup") is not { } lobby)
            return;
        lobby.SendMessage("LeaveRoom", null, false);
        ViewControl.Control?.ShowPreviousView();
    }

    static void BackInMission()
    {
        // A missing key reads as 0, so the back key does nothing in missions until a non-zero
        // value is stored.
        if (KeyValueStore.GetInt(BenchmarkStateKey, 0) == 0)
            return;
        var current = UI_PanelControlWithFade.CurrentPanel;
        // Neither the intro nor the end screen can be paused with this key.
        if (current is UI_PanelControlWithFade.IntroPanel or "EndMissionV2")
            return;
        if (!UI_PanelControlWithFade.Pause)
        {
            UI_PanelControlWithFade.ShowPanelWithPauseBackgound();
            return;
        }
        // Leaving the layout screen with the back key saves it before the game resumes.
        if (UI_PanelControlWithFade.IsPanelActive(MenuScreens.CustomSettings.Panel))
        {
            Debug.Log("Saving the control layout");
            Data.Player.Settings.Save();
        }
        FindObjectOfType<UI_PanelControlWithFade>()?.ShowResume();
    }
}
