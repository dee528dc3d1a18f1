/// <summary>The yes/no panel that offers to link the profile to the social network.</summary>
public class FacebookPanel : Behaviour
{
    /// <summary>The link goes on in the background; the panel closes at once and the link reports its own outcome.</summary>
    public void Yes()
    {
        if (GameSparksManager.instance?.AuthenticatonManager is { } auth)
            _ = auth.ConnectAuthIntentionally(AuthenticatonManager.AuthMethod.Facebook);
        UI_PopUpControlWithFade.HidePanel();
    }

    public void No() => UI_PopUpControlWithFade.HidePanel();
}
