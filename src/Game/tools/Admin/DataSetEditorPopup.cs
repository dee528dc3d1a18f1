/*
 * Queries the admin API and shows the result without changing any record. Open supplies the client
 * and runs the first Load; after that each kind, region or platform button moves one index through
 * Step, which loads again at once. Load turns the three indexes into a find document, lists the
 * reply, and then makes a second request for the next version number.
 */
using Engine.UI;
using Newtonsoft.Json.Linq;

/// <summary>
/// The data-set editor as a developer window of development builds: pick a kind and a region, see the live working
/// sets the load document selects, with the version a new set of the first name would get.
/// </summary>
public class DataSetEditorPopup : PopupBase
{
    public const string PopupName = "DataSetEditor";

    public Text? _selection;
    public Text? _query;
    public Text? _sets;
    public Text? _status;
    public Button? _previousKind;
    public Button? _nextKind;
    public Button? _nextRegion;
    public Button? _platform;
    public Button? _load;
    public Button? _close;

    readonly Parameters<Set> _editor = new();
    readonly List<string> _kinds = [.. DataSetKinds.Configuration.Keys];
    int _kind;
    int _country;
    int _platformIndex;

    /// <summary>Opens the editor on the first kind's default sets; null outside development builds or without the menu's popups.</summary>
    public static DataSetEditorPopup? Open()
    {
        if (!Data.IsDevelopmentBuild())
            return null;
        AdminSceneComponents.Register();
        if (PopupController.Instance?.ShopPopupInstant(PopupName) is not DataSetEditorPopup popup)
            return null;
        // Must come before Load, which uses the shared Client without a null check.
        popup._editor.SetGameSparks(new WwwTestGameSparks(DeveloperSettings.ForGame(), toolMode: true));
        popup.Load();
        return popup;
    }

    public override void Init()
    {
        _previousKind?.onClick.AddListener(() => Step(ref _kind, -1, _kinds.Count));
        _nextKind?.onClick.AddListener(() => Step(ref _kind, 1, _kinds.Count));
        _nextRegion?.onClick.AddListener(() => Step(ref _country, 1, Parameters<Set>.CountryCodes.Count));
        _platform?.onClick.AddListener(() => Step(ref _platformIndex, 1, Parameters<Set>.Platforms.Count));
        _load?.onClick.AddListener(Load);
        _close?.onClick.AddListener(Hide);
    }

    void Step(ref int index, int by, int count)
    {
        // Adding count keeps a step back from 0 in range: with the 20 configuration kinds, (0 - 1
        // + 20) % 20 is 19, the last kind.
        index = (index + by + count) % count;
        Load();
    }

    void Load()
    {
        var kind = _kinds[_kind];
        var query = _editor.LoadFromServerQuery(_country, _platformIndex);
        // Region 0 is labelled as the default platform while _platformIndex keeps its value, which
        // shows again once another region is picked.
        Set(_selection, $"{kind}  ({DataSetKinds.Configuration[kind]})   Region: {Parameters<Set>.CountryNames[_country]}   Platform: {(_country == 0 ? DataSetQueries.Default : Parameters<Set>.Platforms[_platformIndex])}");
        Set(_query, query);
        try
        {
            // A null reply is read as an empty array, so it shows as "no live working set" rather
            // than as a failure.
            var reply = Parameters<Set>.Client!.RestApiCall(DataSetKinds.Configuration[kind], Enumerations.GamesparksMethodName.find, WwwTestGameSparks.GS_Stage,
                Enumerations.GSCollectionType.Metadata, query) ?? "[]";
            var sets = JArray.Parse(reply).OfType<JObject>().ToList();
            // Only the first 14 sets are listed, so that a longer reply is cut without a notice.
            Set(_sets, sets.Count == 0 ? "No live working set for this region." : string.Join("\n", sets.Take(14).Select(s =>
                $"#{s["ID"]}  {s["Name"]}  {s["Platform"]}/{s["Country"]}  v{s["Version"]}{((bool?)s["Active"] == true ? "  active" : "")}")));
            var name = (string?)sets.FirstOrDefault()?["Name"];
            // The version is asked for with the first set's own platform and country, not the
            // selected ones. A failure here also lands in the catch below and clears the list just
            // filled.
            Set(_status, name is null ? "Loaded" : $"Loaded; a new \"{name}\" set would be version {_editor.GetVersionforSet(name, (string?)sets[0]["Platform"] ?? "", (string?)sets[0]["Country"] ?? "", kind)}");
        }
        catch (Exception failure) when (failure is HttpRequestException or InvalidOperationException or InvalidDataException or Newtonsoft.Json.JsonException)
        {
            // Empties the list so that sets of the previous selection do not stand under the new
            // one.
            Set(_sets, "");
            Set(_status, failure.Message);
        }
    }

    static void Set(Text? text, string value)
    {
        if (text.Exists())
            text.text = value;
    }
}
