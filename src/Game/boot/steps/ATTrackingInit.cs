using Tolvane.iOS;

/// <summary>Asks for tracking authorisation; the answer never holds start-up back.</summary>
public class ATTrackingInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback)
    {
        iOSTransparency.RequestTrackingAuthorization();
        onCompletedCallback(true);
    }
}
