using Engine;

namespace Platform.Review;

/// <summary>A desktop has no store prompt: the request is logged and counted.</summary>
public sealed class LoggedReviewPrompt : IReviewPrompt
{
    public int Requests { get; private set; }

    public void RequestReview()
    {
        Requests++;
        Debug.Log("In-app review requested.");
    }
}
