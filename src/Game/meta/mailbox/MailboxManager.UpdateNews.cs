using System.Collections;
using Newtonsoft.Json;

/// <summary>
/// The update news' download: a bundle of page pictures and texts with a page configuration named "config", asked of
/// the server at start-up and shown once in the update window at the next menu.
/// </summary>
public sealed partial class MailboxManager
{
    const string DownloadFileName = "download.file";
    const string ConfigAssetName = "config";
    const string BundleCall = "UPDATE_NEWS_BUNDLE";
    public const string UpdateNewsShownKey = "UpdateNewsShown";
    const float DisplayDelay = 0.5f;

    readonly Dictionary<string, EngineObject> _updateContent = [];
    ConfigData[]? _configData;
    DateTime _lastModifiedDownloadDate = DateTime.MinValue;

    /// <summary>Raised to show the update window; the window listens from its creation.</summary>
    public Action? displayUpdate;

    /// <summary>Raised with the content and its pages once a download has loaded.</summary>
    public event Action<Dictionary<string, EngineObject>, ConfigData[]>? downloadFinished;

    public ConfigData[]? GetConfigData() => _configData;

    public Dictionary<string, EngineObject> GetDownloadedContent() => _updateContent;

    /// <summary>The pages by slot, or none while the configuration is missing or names an asset the content lacks.</summary>
    public object[]? GetUpdateData()
    {
        if (_configData is null)
            return null;
        var pages = new object[_configData.Length];
        foreach (var entry in _configData)
        {
            if (entry.page < 0 || entry.page >= pages.Length || !_updateContent.TryGetValue(entry.name, out var asset))
                return null;
            pages[entry.page] = asset;
        }
        return pages;
    }

    /// <summary>Asks the server for its news; news the player has not been shown is fetched for the next menu.</summary>
    void RequestUpdateNews()
    {
        if (BackendService.Backend?.IsAuthenticated() != true)
            return;
        BackendService.Backend.LogEventRequest("GET_UPDATE_NEWS", new Dictionary<string, object?>(), OnUpdateNews);
    }

    void OnUpdateNews(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors || reply.ScriptData is not { } data || data.GetString("hash") is not { Length: > 0 } hash)
            return;
        DateTime date;
        try
        {
            date = data.GetDate("date") ?? DateTime.MinValue;
        }
        catch (FormatException e)
        {
            Debug.LogError("The update news is not dated: " + e.Message);
            return;
        }
        if (KeyValueStore.GetString(UpdateNewsShownKey) == DateText(date) || BackendService.Backend.AnonymousAddress(BundleCall) is not { } url)
            return;
        _lastModifiedDownloadDate = date;
        _bShowUpdateWindow = true;
        CoroutineHelper.StartRoutine(DownloadFile(url, new LevelBundleVersion { Hash = hash }));
    }

    static string DateText(DateTime date) => date.ToString("o", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The menu load's share: the update window half a second after the menu, once per news.</summary>
    void ShowUpdateWindowOnMenu()
    {
        if (!_bShowUpdateWindow)
            return;
        _bShowUpdateWindow = false;
        Invoker.InvokeDelayed(DisplayUpdateScreen, DisplayDelay);
    }

    /// <summary>Opens the news page and the update window over it; the news counts as shown from here.</summary>
    public void DisplayUpdateScreen()
    {
        ViewControl.Control?.ShowUpdateWindowsPopup();
        ViewControl.Control?.PrepareUpdateWindow();
        KeyValueStore.SetString(UpdateNewsShownKey, DateText(_lastModifiedDownloadDate));
        KeyValueStore.Save();
        if (displayUpdate is null)
            Debug.Log("MailboxManager -> DisplayUpdateScreen: displayUpdate is empty. Fix plz.");
        else
            displayUpdate();
    }

    /// <summary>The window has closed: its news stays in the mailbox, read when the player closed it.</summary>
    public void CloseUpdateWindow(bool read)
    {
        if (_configData is not null)
            CreateUpdateMail(read);
    }

    /// <summary>
    /// Fetches the bundle and loads it. Only bytes matching <paramref name="expected"/> are written and loaded, and a
    /// failed fetch or write stops, so a file left by an earlier download is never loaded in its place.
    /// </summary>
    public IEnumerator DownloadFile(string url, LevelBundleVersion expected)
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.DownloadFile);
        using var request = WebRequest.Get(url);
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            StopUpdate("Update download failed: " + request.error);
            yield break;
        }
        var data = request.downloadHandler.data;
        if (!LevelBundleCache.Matches(data, expected))
        {
            StopUpdate("Update download does not match its hash and is not loaded.");
            yield break;
        }
        var path = Path.Combine(Application.persistentDataPath, DownloadFileName);
        try
        {
            File.WriteAllBytes(path, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Failed To Save Data to: " + path.Replace('/', '\\'));
            Debug.LogWarning("Error: " + e.Message);
            _bShowUpdateWindow = false;
            yield break;
        }
        yield return LoadAssets(path);
    }

    public IEnumerator LoadAssets(string path)
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.LoadAssets);
        Debug.Log("Loading Downloaded Assets...");
        _updateContent.Clear();
        var opening = AssetBundle.LoadFromFileAsync(path);
        yield return opening;
        if (opening.assetBundle is not { } bundle)
        {
            StopUpdate("Failed to load AssetBundle!");
            yield break;
        }
        foreach (var file in bundle.GetAllAssetNames())
        {
            var loading = bundle.LoadAssetAsync(file);
            yield return loading;
            if (loading.asset is { } asset)
                _updateContent[asset.name] = asset;
        }
        bundle.Unload(false);
        if (!_updateContent.TryGetValue(ConfigAssetName, out var config))
        {
            StopUpdate("Update Data does not contain a config file. File will not be processed.");
            yield break;
        }
        _updateContent.Remove(ConfigAssetName);
        _configData = ReadConfig((config as TextAsset)?.text);
        if (_configData is null)
        {
            StopUpdate("JSON file could not be read and might contain errors.");
            yield break;
        }
        Debug.Log("Load of Downloaded Assets Successful...");
        downloadFinished?.Invoke(_updateContent, _configData);
    }

    void StopUpdate(string message)
    {
        _bShowUpdateWindow = false;
        Debug.LogError(message);
    }

    static ConfigData[]? ReadConfig(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonHelper.FromJson<ConfigData>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
