using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
using Newtonsoft.Json;

public static partial class Data
{
    static readonly JsonSerializerSettings ParameterJson = new() { Converters = { new ObscuredValueConverter() } };

    /// <summary>
    /// Fetches the weapon, attachment and armour parameters ("GET_LOCALIZED_DATA"), puts them into the configuration
    /// and keeps each list in the collection store, enciphered when asked. A failed request or a missing list fails
    /// before anything is stored.
    /// </summary>
    public static async Task GenerateStaticCollections(bool Encrypt, Behaviour? script)
    {
        var reply = await BackendService.Backend.LogEventRequestAsync("GET_LOCALIZED_DATA", new Dictionary<string, object?>());
        MetaData.Weapons = ReadParameters<WeaponDataModel>(reply, "WeaponParameters");
        MetaData.Attachments = ReadParameters<AttachmentDataModel>(reply, "AttachmentParameters");
        MetaData.Armors = ReadParameters<ArmorDataModel>(reply, "ArmorParameters");
        var store = TolvanePlayerPrefs.instance ?? throw new InvalidOperationException("The collection store is not set up; the parameter lists are not kept.");
        Keep(store, "WeaponParameters", MetaData.Weapons, Encrypt);
        Keep(store, "ArmorParameters", MetaData.Armors, Encrypt);
        Keep(store, "AttachmentParameters", MetaData.Attachments, Encrypt);
    }

    static List<T> ReadParameters<T>(BackendService.LogEventResponse reply, string key) =>
        (reply.ScriptData?.GetDataList(key) ?? throw new InvalidDataException("The parameter reply has no list \"" + key + "\"."))
            .Select(entry => DocumentReader.Parse<T>(entry.JSON, key))
            .ToList();

    static void Keep<T>(TolvanePlayerPrefs store, string key, List<T> list, bool encrypt)
    {
        store.SetString(key, JsonConvert.SerializeObject(list, ParameterJson));
        store.Save(key, encrypt);
    }
}
