namespace Platform.Support;

/// <summary>The customer-support SDK: installation, the FAQ list, one FAQ by id and a conversation, each page
/// given a configuration (custom metadata and issue fields).</summary>
public interface ISupportService
{
    /// <summary>Installs the service; throws <see cref="InvalidOperationException"/> when it cannot.</summary>
    void Install(string platformId, string domain, IDictionary<string, object> options);

    void ShowFAQs(IDictionary<string, object> config);

    void ShowSingleFAQ(string faqId, IDictionary<string, object> config);

    void ShowConversation(IDictionary<string, object> config);
}
