using Platform.NativeDialogs;

namespace Tolvane.Plugin;

/// <summary>The plugin's dialog class: the dialogs are drawn over the game as modal overlays and answer by message.</summary>
public static class PopupManager
{
    static PopupManager() => Runtime.ResetCallbacks += () => Popups = new NativePopups();

    public static INativePopups Popups { get; set; } = new NativePopups();

    public static void ShowDialogPopup(string title, string message, string yesText, string noText) =>
        Popups.ShowDialogPopup(title, message, yesText, noText);

    public static void ShowMessagePopup(string title, string message, string buttonText) =>
        Popups.ShowMessagePopup(title, message, buttonText);
}
