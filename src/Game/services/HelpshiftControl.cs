using Platform.DevSettings;

/// <summary>
/// The support service's pages, each given the player's facts as metadata and as custom issue fields. The facts are
/// taken the first time a page opens and kept for the run. On a scene object its buttons open the FAQ list and the chat.
/// </summary>
public class HelpshiftControl : Behaviour
{
    const string BanArticle = "31";
    const string BanReasonKey = "BanReason";

    static Dictionary<string, string>? _customMetadataMap;
    static Dictionary<string, object>? _cifMap;

    static HelpshiftControl() => Runtime.ResetCallbacks += () => (_customMetadataMap, _cifMap) = (null, null);

    public static Dictionary<string, string> CustomMetadataMap => _customMetadataMap ??= new()
    {
        ["ID"] = Data.Player.PlayerID ?? string.Empty,
        ["Name"] = Data.Player.DisplayName ?? string.Empty,
        ["Email"] = Data.Player.FB_email ?? string.Empty,
        ["Level"] = Data.Player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["Region"] = Data.Player.Region.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["IsSpender"] = Data.Player.IsSpender ? "True" : "False",
    };

    public static Dictionary<string, object> CifMap => _cifMap ??= new()
    {
        ["ID"] = Field("singleline", Data.Player.PlayerID ?? string.Empty),
        ["Name"] = Field("singleline", Data.Player.DisplayName ?? string.Empty),
        ["FBEmail"] = Field("singleline", Data.Player.FB_email ?? string.Empty),
        ["Level"] = Field("number", Data.Player.Level),
        ["Region"] = Field("number", Data.Player.Region),
        ["IsSpender"] = Field("checkbox", Data.Player.IsSpender),
    };

    /// <summary>The list of help articles.</summary>
    public void ShowFAQ() => PlatformServices.Support.ShowFAQs(Configuration());

    /// <summary>A conversation with support.</summary>
    public void ShowChat() => PlatformServices.Support.ShowConversation(Configuration());

    /// <summary>The article on bans, with the ban's reason kept in both maps for the pages opened after it.</summary>
    public static void ShowBanFAQ(string banReason)
    {
        CustomMetadataMap[BanReasonKey] = banReason;
        CifMap[BanReasonKey] = banReason;
        PlatformServices.Support.ShowSingleFAQ(BanArticle, Configuration());
    }

    static Dictionary<string, object> Field(string type, object value) => new() { ["type"] = type, ["value"] = value };

    static Dictionary<string, object> Configuration() => new()
    {
        ["customMetadata"] = CustomMetadataMap,
        ["customIssueFields"] = CifMap,
    };
}
