/// <summary>Start-up step: starts the attribution service through its set-up component.</summary>
public class AppsflyerInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback) =>
        new GameObject("AppsFlyerObject").AddComponent<AppsFlyerSetup>().Init(onCompletedCallback);
}
