using System.Collections;

/// <summary>The alert and prompt dialogs offered to the rest of the game, over the one-button native dialog.</summary>
public static partial class NativeUI
{
    const string OkText = "OK";

    public static void ShowAlertDialog(string title, string text) => AndroidMessagePopup.Create(title, text, OkText, null);

    /// <summary>A routine that ends once the dialog is answered: OK gives <see cref="PromptDialogResult.Positive"/>, else Negative.</summary>
    public static IEnumerator ShowPromptDialog(string title, string text, CoroutineResult<PromptDialogResult> result)
    {
        var finished = false;
        AndroidMessagePopup.Create(title, text, OkText, response =>
        {
            result.result = response == MessageResponse.OK ? PromptDialogResult.Positive : PromptDialogResult.Negative;
            finished = true;
        });
        while (!finished)
            yield return null;
    }
}
