using System.Collections;
using Newtonsoft.Json;

/// <summary>The update news' download: a bundle of page pictures and texts with a page configuration named "config".</summary>
public sealed partial class MailboxManager
{
    const string DownloadFileName = "download.file";
    const string ConfigAssetName = "config";

    readonly Dictionary<string, EngineObject> _updateContent = [];
    ConfigData[]? _configData;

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
            Debug.LogError("Update download failed: " + request.error);
            yield break;
        }
        var data = request.downloadHandler.data;
        if (!LevelBundleCache.Matches(data, expected))
        {
            Debug.LogError("Update download does not match its hash and is not loaded.");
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
            Debug.LogError("Failed to load AssetBundle!");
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
            Debug.LogError("Update Data does not contain a config file. File will not be processed.");
            yield break;
        }
        _updateContent.Remove(ConfigAssetName);
        _configData = ReadConfig((config as TextAsset)?.text);
        if (_configData is null)
        {
            Debug.LogError("JSON file could not be read and might contain errors.");
            yield break;
        }
        Debug.Log("Load of Downloaded Assets Successful...");
        downloadFinished?.Invoke(_updateContent, _configData);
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
