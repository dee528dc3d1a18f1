/// <summary>Start-up step: the analytics service; fails while its dependencies are unavailable.</summary>
public class FirebaseInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback) => FirebaseHelper.InitFirebase(onCompletedCallback);
}
