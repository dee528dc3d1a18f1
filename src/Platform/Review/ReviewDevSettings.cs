namespace Platform.Review;

/// <summary>The answer the desktop's stand-in gives for the store's review dialog.</summary>
public sealed class ReviewDevSettings
{
    public bool Finished { get; set; } = true;

    /// <summary>Whether the player chose to rate; off by default, as a desktop player never saw a store dialog.</summary>
    public bool Result { get; set; }
}
