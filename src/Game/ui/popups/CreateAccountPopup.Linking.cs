/*
 * Links and unlinks the outside sign-ins. Each connect button skips a method that is already
 * linked, logs the step and starts ConnectMethod, which shows the loader, awaits the sign-in and
 * passes the returned name on to ChangeName. Disconnecting takes a similar path but closes the
 * popup without waiting. Both tasks are started unawaited, so they log their own exceptions and
 * restore the loader and buttons in a finally block.
 */
using Engine.UI;
using static AuthenticatonManager;

public partial class CreateAccountPopup
{
    public void ConnectWithFB()
    {
        if (IsLinked(AuthMethod.Facebook))
            return;
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupConnectWithFB);
        _ = ConnectMethod(AuthMethod.Facebook, null);
    }

    public void ConnectWithGC()
    {
        if (IsLinked(AuthMethod.GameCenter))
            return;
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupConnectWithGC);
        _ = ConnectMethod(AuthMethod.GameCenter, _gameCenterLoginButtonComponent);
    }

    // A second link of a linked sign-in would only repeat the sign-in and rename the player.
    public void ConnectWithGPG()
    {
        if (IsLinked(AuthMethod.GooglePlayGames))
            return;
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupConnectWithGP);
        _ = ConnectMethod(AuthMethod.GooglePlayGames, null);
    }

    public void ConnectWithAppleId()
    {
        if (IsLinked(AuthMethod.SignInWithApple))
            return;
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupConnectWithApple);
        _ = ConnectMethod(AuthMethod.SignInWithApple, null);
    }

    public async Task ConnectMethod(AuthMethod method, Button? linkAccountButton)
    {
        if (linkAccountButton.Exists())
            linkAccountButton.interactable = false;
        ShowLoader();
        try
        {
            // With no authentication manager nothing is linked and the finally block simply
            // restores the popup.
            if (Auth is { } auth)
                OnReciveNewNameFromSocial(await auth.ConnectAuthIntentionally(method));
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            HideLoader();
            // Checked again because the button may have been destroyed during the await.
            if (linkAccountButton.Exists())
                linkAccountButton.interactable = true;
            RefreshState();
        }
    }

    /// <summary>A guest takes the sign-in's name; a player who chose a name keeps it.</summary>
    public void OnReciveNewNameFromSocial(string? name)
    {
        // Null means no name to take over, so the field and the popup stay as they are.
        if (name is null)
            return;
        // A player named "Guest#12" who gets "Rita" has "Rita" sent on by ChangeName; a player
        // named "Mona" gets "Mona" back in the field, which ChangeName sees as unchanged and
        // closes the popup.
        if (_usernameInputField.Exists())
            _usernameInputField.text = (Data.Player.DisplayName ?? string.Empty).Contains("Guest#") ? name : Data.Player.DisplayName ?? string.Empty;
        ChangeName();
    }

    public void DisconnectFB() => Disconnect(AuthMethod.Facebook);

    public void DisconnectGPG() => Disconnect(AuthMethod.GooglePlayGames);

    public void DisconnectGC() => Disconnect(AuthMethod.GameCenter);

    public void DisconnectAppleId() => Disconnect(AuthMethod.SignInWithApple);

    void Disconnect(AuthMethod method)
    {
        _ = DisconnectMethod(method);
        // Runs as soon as DisconnectMethod first waits, so its loader and state updates may come
        // after the popup was told to hide.
        Hide();
    }

    public async Task DisconnectMethod(AuthMethod method)
    {
        ShowLoader();
        try
        {
            if (Auth is { } auth)
                await auth.DisconnectMethod(method);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            HideLoader();
            RefreshState();
        }
    }
}
