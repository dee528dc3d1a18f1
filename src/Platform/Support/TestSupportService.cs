using Engine;
using Platform.DevSettings;

namespace Platform.Support;

/// <summary>The support service in test mode: pages open as an in-game panel once installed.</summary>
public sealed class TestSupportService : ISupportService
{
    public TestSupportService(SupportDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Support;

    public SupportDevSettings Settings { get; }

    public bool Installed { get; private set; }

    public void Install(string platformId, string domain, IDictionary<string, object> options)
    {
        if (Settings.InstallFails || string.IsNullOrWhiteSpace(platformId) || string.IsNullOrWhiteSpace(domain))
            throw new InvalidOperationException("The support service could not be installed (test mode, or no platform id and domain).");
        Installed = true;
    }

    public void ShowFAQs(IDictionary<string, object> config) => Show("FAQ", config);

    public void ShowSingleFAQ(string faqId, IDictionary<string, object> config) => Show("FAQ " + faqId, config);

    public void ShowConversation(IDictionary<string, object> config) => Show("Conversation", config);

    void Show(string page, IDictionary<string, object> config)
    {
        if (!Installed)
        {
            Debug.LogError($"Support: \"{page}\" cannot be shown before the service is installed.");
            return;
        }
        SupportPanel.Open(page, config);
    }
}
