namespace Platform.Social;

/// <summary>The answer of a link share: an error text, or cancelled, or the id of the post made.</summary>
public sealed record ShareLinkResult(string Error, bool Cancelled, string PostId);
