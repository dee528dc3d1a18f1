namespace Platform.Review;

/// <summary>The store's in-app review prompt.</summary>
public interface IReviewPrompt
{
    void RequestReview();
}
