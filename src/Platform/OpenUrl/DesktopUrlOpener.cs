using System.Diagnostics;
using Engine;
using Platform.DevSettings;
using Debug = Engine.Debug;

namespace Platform.OpenUrl;

/// <summary>
/// Hands http, https and mailto addresses to the desktop's opener (xdg-open, open, or explorer) as one argument,
/// never through a shell, so nothing in the address can become a command. Other schemes are refused and logged.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Starts the opener process; tests replace it.</summary>
    public Action<ProcessStartInfo> Start { get; set; } = info => Process.Start(info)?.Dispose();

    /// <summary>Opens every address the engine's Application.OpenURL asks for.</summary>
    public void Attach() => Application.urlOpenRequested += url => Open(url);

    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            Debug.LogError($"OpenUrl refused \"{url}\": only http, https and mailto addresses are opened.");
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeMailto && PlatformDevSettings.Current.Mail.ComposeInGame)
        {
            MailComposerPanel.Open(uri);
            return true;
        }
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        Debug.Log("OpenUrl: " + uri.AbsoluteUri);
        try
        {
            Start(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"OpenUrl: \"{info.FileName}\" could not open the address ({e.Message}).");
            return false;
        }
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
