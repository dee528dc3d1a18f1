using System.Globalization;
using Engine;
using Engine.Rendering;
using Platform.DevSettings;

namespace Platform.Sharing;

/// <summary>
/// Posts in test mode: a successful post writes its text, link and image size to the "shared" folder of the data
/// folder and answers succeeded; a network told to fail answers failed, and one told it is not installed answers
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

    public static string Folder => Path.Combine(Application.persistentDataPath, "shared");

    public void PostToFacebook(string text, string? link, Texture2D? image) => Post(ShareNetwork.Facebook, text, link, image);

    public void PostToTwitter(string text, string? link, Texture2D? image) => Post(ShareNetwork.Twitter, text, link, image);

    public void PostToInstagram(Texture2D image) => Post(ShareNetwork.Instagram, "", null, image);

    public bool CanOpenUrl(string scheme) =>
        !Schemes.TryGetValue(scheme, out var network) || Settings.OutcomeOf(network) != ShareOutcome.NotInstalled;

    void Post(ShareNetwork network, string text, string? link, Texture2D? image)
    {
        var outcome = Settings.OutcomeOf(network);
        var succeeded = outcome == ShareOutcome.Succeed && Save(network, text, link, image);
        Debug.Log($"Share to {network}: {(succeeded ? "posted" : outcome.ToString())}");
        PlatformDelivery.After(Settings.DelaySeconds, () => ResultEvent(network)?.Invoke(new ShareResult(!succeeded, succeeded)));
    }

    Action<ShareResult>? ResultEvent(ShareNetwork network) => network switch
    {
        ShareNetwork.Facebook => FacebookPostResult,
        ShareNetwork.Twitter => TwitterPostResult,
        _ => InstagramPostResult,
    };

    static bool Save(ShareNetwork network, string text, string? link, Texture2D? image)
    {
        var stem = Path.Combine(Folder, DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + network.ToString().ToLowerInvariant());
        var body = text + (link is { Length: > 0 } ? "\n" + link : "") + (image is null ? "" : $"\n[image {image.width}x{image.height}]") + "\n";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(stem + ".txt", body);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Share to {network}: \"{stem}.txt\" cannot be written ({e.Message}).");
            return false;
        }
    }
}
