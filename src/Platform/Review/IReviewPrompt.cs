namespace Platform.Review;

/// <summary>The store's in-app review prompt.</summary>
public interface IReviewPrompt
{
    /// <summary>Asks for the store's dialog; <paramref name="answered"/> gets whether it finished and whether the player went on to rate.</summary>
    void RequestReview(Action<bool, bool>? answered = null);
}
