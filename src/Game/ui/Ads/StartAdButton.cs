using Tolvane.AdSystemCore;

/// <summary>A developer's test button: shows the test ad unit at once, with no readiness check, no callbacks and no reward.</summary>
public class StartAdButton : Behaviour
{
    const string TestUnit = "TestRewarded";

    public void OnClick()
    {
        (Data.Player.AdSettings ??= new AdConfigurationDataModel()).GetAdSettings(AdTypes.DAILY_REWARD);
        AdNetworkManager.DisplayAd(TestUnit);
    }
}
