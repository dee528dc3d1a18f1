/// <summary>Start-up step: is the internet reachable at all.</summary>
public class InternetCheckInit : IInitialization
{
    public override string GetErrorTitle() => "No Internet";

    public override string GetErrorMessage() => "It seems you have no internet connection. Please check your wifi and then press retry";

    /// <summary>
    /// The callback is handed on, so the step completes at once for an in-program backend,
    /// otherwise when the ping ends or times out.
    /// </summary>
    public override void Init(Action<bool> onCompletedCallback) => InternetConnection.Instance.CheckInternetConnection(onCompletedCallback);
}
