using Newtonsoft.Json.Linq;

namespace Game.Tests.Wallet;

/// <summary>The shipped shop set, as the server serves it and as the wallet holds it once loaded.</summary>
public static class ShippedShop
{
    public const string Name = "Shop_Set_DEFAULT_2";

    public static JObject Set => (JObject)JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config/property_sets.json")))[Name]!;

    public static BackendService.GetPropertySetResponse Reply(string json) => new(BackendService.GSObject.FromJson(json));

    public static BackendService.GetPropertySetResponse Served => Reply(new JObject { ["propertySet"] = Set }.ToString());

    /// <summary>Starts the wallet on the shipped catalogue.</summary>
    public static void Load()
    {
        IAPManager.Instance.Init(Name, null);
        IAPManager.Instance.LoadCatalogue(Served);
    }
}
