/*
 * Turns an exception from the start-up flow into what the player sees. HandleFailure picks the
 * reaction by exception type: maintenance ends in a reload, a ban in a notice, a required update
 * in a redirect to the store, and whatever has no case of its own in logging and a general error
 * dialog.
 */
using Assets.DataModels;
using Assets.Scripts.GameSparks.Exceptions;
using Platform.DevSettings;

public partial class GameInitializationManager
{
    const string TosViolationPopupPath = "Prefabs/Popups/TosViolationPopup";
    public const string StorePage = "https://play.google.com/store/apps/details?id=";
    public const string StoreTestingPage = "https://play.google.com/apps/testing/";

    internal async Task HandleFailure(Exception failure)
    {
        switch (failure)
        {
            case BackendManitenanceException:
                await ShowNativeInfoDialog("Maintenance break",
                    "The servers are under maintenance. Please try again in 60 minutes. Sorry for the inconvenience.", "Try Again");
                // The reload waits until the dialog's task has completed, so a server under
                // maintenance is not asked again in a tight loop.
                ReloadGame("Init() -> BackendManitenanceException");
                break;
            case BackendNotAvailableException:
                ServerIsNotAvailable();
                break;
            case PlayerIsBannedException banned:
                ShowBanNotice(banned.Reason);
                break;
            case UpdateRequiredException:
                await AskForUpdate();
                break;
            default:
                Debug.LogException(failure);
                PlatformServices.CrashLog.LogException(failure);
                await ShowErrorDialog("Unknown error", "Unknown error", failure.Message);
                break;
        }
    }

    static void ShowBanNotice(BanReason reason)
    {
        // Without the prefab the ban is only logged and no popup appears; the method returns
        // normally, so HandleFailure ends as usual.
        if (Resources.Load<GameObject>(TosViolationPopupPath) is not { } template)
        {
            Debug.LogError("GameInitializationManager: there is no ban notice at \"" + TosViolationPopupPath + "\"; the player is banned for " + reason + ".");
            return;
        }
        // The entry is null when the ban reasons were not loaded, which can happen if the ban is
        // reported early. The reason is therefore passed to the popup separately.
        var entry = MetaData.BanReasons?.BanEntries.FirstOrDefault(e => e.BanReason == reason);
        EngineObject.Instantiate(template).GetComponent<TosViolationPopup>()?.Init(entry, reason);
    }

    async Task AskForUpdate()
    {
        var identifier = PlistReader.GetValue("CFBundleIdentifier");
        // Only the live bundle identifier in a build that is not a beta gets the store wording; a
        // different identifier or a beta build gets the other text.
        if (identifier != GameSparksSettingsHelper.LiveBundleIdentifier || Data.IsBetaBuild())
            await ShowNativeInfoDialog("UPDATE", "We are updating the game. Check Testflight to see if it is released", "OK");
        else
            await ShowNativeInfoDialog("UPDATE AVAILABLE", "A new update is available on the Appstore", "OK");
        // Set after the dialog's task completes and before the address is opened, so the flag
        // already holds when the application loses focus.
        IsRedirected = true;
        Application.OpenURL((Data.IsDevelopmentBuild() ? StoreTestingPage : StorePage) + identifier);
    }
}
