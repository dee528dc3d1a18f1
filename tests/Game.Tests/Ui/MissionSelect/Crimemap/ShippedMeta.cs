using Assets.DataModels;
using Newtonsoft.Json.Linq;

namespace Game.Tests.MissionSelect;

/// <summary>Documents of the shipped meta data, read as the start-up reads them.</summary>
static class ShippedMeta
{
    static readonly Lazy<JObject> Meta = new(() => JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json"))));

    public static T Read<T>(string key) where T : class => DocumentReader.Parse<T>(Meta.Value[key]!.ToString(), key);
}
