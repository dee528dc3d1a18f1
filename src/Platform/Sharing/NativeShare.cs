using Engine;
using Engine.Rendering;
using Platform.DevSettings;

namespace Platform.Sharing;

/// <summary>
/// Posts in test mode: a successful post writes its text and link, and its image as PNG, to the <see cref="SharedFolder"/>
/// and answers succeeded; a network told to fail answers failed, and one told it is not installed answers
/// failed and cannot be opened by its scheme.
/// </summary>
public sealed class NativeShare : INativeShare
{
    static readonly Dictionary<string, ShareNetwork> Schemes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["fb://"] = ShareNetwork.Facebook,
        ["twitter://"] = ShareNetwork.Twitter,
        ["instagram://"] = ShareNetwork.Instagram,
    };

    public NativeShare(SharingDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Sharing;

    public event Action<ShareResult>? FacebookPostResult;

    public event Action<ShareResult>? TwitterPostResult;

    public event Action<ShareResult>? InstagramPostResult;

    public SharingDevSettings Settings { get; }

    public void PostToFacebook(string text, string? link, Texture2D? image) => Post(ShareNetwork.Facebook, text, link, image);

    public void PostToTwitter(string text, string? link, Texture2D? image) => Post(ShareNetwork.Twitter, text, link, image);

    public void PostToInstagram(Texture2D image) => Post(ShareNetwork.Instagram, "", null, image);

    public bool CanOpenUrl(string scheme) =>
        !Schemes.TryGetValue(scheme, out var network) || Settings.OutcomeOf(network) != ShareOutcome.NotInstalled;

    void Post(ShareNetwork network, string text, string? link, Texture2D? image)
    {
        var outcome = Settings.OutcomeOf(network);
        var body = text + (link is { Length: > 0 } ? "\n" + link : "") + "\n";
        var succeeded = outcome == ShareOutcome.Succeed && SharedFolder.Save(network.ToString().ToLowerInvariant(), body, image);
        Debug.Log($"Share to {network}: {(succeeded ? "posted" : outcome.ToString())}");
        PlatformDelivery.After(Settings.DelaySeconds, () => ResultEvent(network)?.Invoke(new ShareResult(!succeeded, succeeded)));
    }

    Action<ShareResult>? ResultEvent(ShareNetwork network) => network switch
    {
        ShareNetwork.Facebook => FacebookPostResult,
        ShareNetwork.Twitter => TwitterPostResult,
        _ => InstagramPostResult,
    };
}
