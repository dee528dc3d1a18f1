using Engine;
using Platform.DevSettings;

namespace Platform.Review;

/// <summary>A desktop has no store prompt: the request is logged and counted, and answered from the developer settings.</summary>
public sealed class LoggedReviewPrompt : IReviewPrompt
{
    readonly ReviewDevSettings _settings = PlatformDevSettings.Current.Review;

    public int Requests { get; private set; }

    public void RequestReview(Action<bool, bool>? answered = null)
    {
        Requests++;
        Debug.Log($"In-app review requested (finished {_settings.Finished}, rated {_settings.Result}).");
        answered?.Invoke(_settings.Finished, _settings.Result);
    }
}
