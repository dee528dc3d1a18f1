using Platform.DevSettings;

/// <summary>The support service's articles the game opens.</summary>
public static class HelpshiftControl
{
    const string BanArticle = "31";

    /// <summary>The article on bans, with the ban's reason as custom field and metadata "BanReason".</summary>
    public static void ShowBanFAQ(string banReason) => PlatformServices.Support.ShowSingleFAQ(BanArticle, new Dictionary<string, object>
    {
        ["customIssueFields"] = new Dictionary<string, object> { ["BanReason"] = banReason },
        ["customMetadata"] = new Dictionary<string, object> { ["BanReason"] = banReason },
    });
}
