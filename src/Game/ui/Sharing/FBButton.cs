using Platform.Social;

/// <summary>The social network's link button: a player already logged in has nothing to link, so it goes at once.</summary>
public class FBButton : Behaviour
{
    public ShowHideWithMove? FBButtonShowHide;

    protected override void Start()
    {
        if (SocialServices.Network.IsLoggedIn)
            FBButtonShowHide?.HideInstantly();
    }
}
