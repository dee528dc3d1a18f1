using Engine.Rendering;

namespace Platform.Sharing;

/// <summary>The native share facility: posts to each network with a result event, and whether a network's app
/// (by its URL scheme, e.g. "fb://") can be opened.</summary>
public interface INativeShare
{
    event Action<ShareResult>? FacebookPostResult;

    event Action<ShareResult>? TwitterPostResult;

    event Action<ShareResult>? InstagramPostResult;

    void PostToFacebook(string text, string? link, Texture2D? image);

    void PostToTwitter(string text, string? link, Texture2D? image);

    void PostToInstagram(Texture2D image);

    bool CanOpenUrl(string scheme);
}
