using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using Platform.DevSettings;

namespace Game.Desktop.Demos;

/// <summary>
/// Shows a rewarded test ad as soon as the ad service is ready, over a green scene; the line behind it tells what
/// the ad gave once it is closed: watched to the end, one reward; closed early, none. Delays and the ad's length come
/// from the platform developer settings.
/// </summary>
public static class AdDemo
{
    public const string Name = "AdDemo";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "ad";
    const int BuildIndex = 103;
    const string SdkKey = "demo-sdk-key";
    const string AdUnit = "DEMO_REWARDED";

    public static readonly Color Background = new(0.2f, 0.65f, 0.3f);

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Background;

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var status = PlatformOverlay.Label(canvas.transform, "Status", "Waiting for the ad service", 28, new Vector2(0.05f, 0.4f), new Vector2(0.95f, 0.6f));

        var rewards = 0;
        var ads = PlatformServices.Ads;
        ads.OnSdkInitializedEvent += _ => ads.LoadRewardedAd(AdUnit);
        ads.Rewarded.OnAdLoadedEvent += (unit, _) => ads.ShowRewardedAd(unit);
        ads.Rewarded.OnAdLoadFailedEvent += (_, error) => status.text = $"No ad: {error.Code} {error.Message}";
        ads.Rewarded.OnAdDisplayFailedEvent += (_, error, _) => status.text = $"The ad did not show: {error.Code} {error.Message}";
        ads.Rewarded.OnAdReceivedRewardEvent += (_, reward, _) => rewards += reward.Amount;
        ads.Rewarded.OnAdHiddenEvent += (_, _) => status.text = rewards > 0 ? $"Watched to the end: {rewards} reward" : "Closed early: no reward";
        ads.SetSdkKey(SdkKey);
        ads.InitializeSdk();
    }
}
