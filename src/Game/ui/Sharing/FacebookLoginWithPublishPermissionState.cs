/*
 * Shows a confirmation dialog, then the network's login, and on success makes a
 * FacebookPostImageState current and asks it to post. Each step resumes in a callback that reads
 * the manager stored by LoginWithPublishPermission, so that method must run first. A refusal,
 * cancellation or error ends in ErrorState.
 */
using Platform.Social;

/// <summary>Asks the player to sign in with publishing rights, then posts the capture.</summary>
public sealed class FacebookLoginWithPublishPermissionState : PostImageState
{
    PostImageManager? _manager;

    public FacebookLoginWithPublishPermissionState() => LogCreated(this);

    public override void LoginWithPublishPermission(PostImageManager manager)
    {
        _manager = manager;
        AndroidDialogPopup.Create(
            LocalizationController.GetSingleText("Facebook_Authentication"),
            LocalizationController.GetSingleText("Facebook_Authentication_Message") + LocalizationController.GetSingleText("Facebook_Authentication_Sign_In"),
            LocalizationController.GetSingleText("Menu_Button_Ok").ToUpperInvariant(),
            LocalizationController.GetSingleText("Cancel"),
            OnDialogAnswered);
    }

    void OnDialogAnswered(MessageResponse answer)
    {
        if (_manager is null)
            return;
        if (answer == MessageResponse.OK)
            SocialServices.Network.LogInWithPublishPermissions(["publish_actions"], OnLogin);
        else
            FailWithKey(_manager, "Facebook_Authentication_Message");
    }

    void OnLogin(LoginResult result)
    {
        if (_manager is null)
            return;
        // Cancellation is tested first, so it gets its own text even if the result also carries an
        // error.
        if (result.Cancelled)
            FailWithKey(_manager, "User_Cancelled");
        else if (!string.IsNullOrEmpty(result.Error))
            Fail(_manager, result.Error);
        else
        {
            var post = new FacebookPostImageState();
            // Made current before posting, because PostScreenShot may switch to FacebookInitState
            // itself, and setting it afterwards would undo that.
            _manager.SetCurrentState(post);
            _manager.Service = SocialServiceProvider.Facebook;
            post.PostScreenShot(_manager, string.Empty);
        }
    }
}
