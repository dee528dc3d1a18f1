/// <summary>The display name of every mission scene, fixed in code and not localised.</summary>
public partial class MissionPanelNew
{
    /// <summary>
    /// GetNameFromScene looks names up here by exact, case-sensitive match. Nothing strips a
    /// suffix, so an _MP scene needs its own entry: Scene_Casino_02_MP gives "Fortune Royale" only
    /// because it is listed beside Scene_Casino_02. A scene left out is shown to the player under
    /// its raw scene name, so a new scene needs a line here. Writing a key twice does not throw;
    /// the later line replaces the earlier one. Several scenes share a name, so a name cannot be
    /// turned back into its scene. The single-player panel puts the name in upper case, while the
    /// level tile passes it on unchanged.
    /// </summary>
    static readonly Dictionary<string, string> SceneNames = new(StringComparer.Ordinal)
    {
        ["Scene_Bank_Modern_01"] = "Downtown Gold Capital Bank",
        ["Scene_Bank_Modern_02"] = "Uptown Gold Capital Bank",
        ["Scene_Bank_Standard_01"] = "North Union Trust",
        ["Scene_Bank_Standard_02"] = "West Union Trust",
        ["Scene_Bank_Standard_02_MP"] = "West Union Trust",
        ["Scene_Bank_Standard_03"] = "Union Trust Global",
        ["Scene_Warehouse_01"] = "Credence Stock Storage",
        ["Scene_Warehouse_02"] = "Northwood Distributions",
        ["Scene_Warehouse_02_MP"] = "Northwood Distributions",
        ["Scene_Warehouse_03"] = "Northwood Storage",
        ["Scene_Tunnel_Inside_01"] = "West Liberty Tunnel",
        ["Scene_Tunnel_Inside_01_MP"] = "West Liberty Tunnel",
        ["Scene_Casino_01"] = "Golden Dice Casino",
        ["Scene_Casino_02"] = "Fortune Royale",
        ["Scene_Casino_02_MP"] = "Fortune Royale",
        ["Scene_Casino_03"] = "Four Leaf Clover Casino",
        ["Scene_Airport_Hangar_01"] = "Amfield Hangars",
        ["Scene_Airport_Hangar_02"] = "Amfield Storage Hangars",
        ["Scene_Airport_LoadingArea_01"] = "Amfield Airport",
        ["Scene_ParkingGarage_01"] = "West Central Depot",
        ["Scene_ParkingGarage_02"] = "Cantry Legit parking",
        ["Scene_ParkingGarage_02_MP"] = "Cantry Legit parking",
        ["Scene_Jewlerystore_Modern_01"] = "Palace Jewelers",
        ["Scene_Jewlerystore_Modern_02"] = "Boss Gems",
        ["Scene_Jewlerystore_Modern_02_MP"] = "Boss Gems",
        ["Scene_Jewlerystore_Modern_03"] = "Palace Gems",
        ["Scene_Street_01"] = "Hipstor Village",
        ["Scene_Street_02"] = "Grants Hill",
        ["Scene_Docks_01"] = "East Bay Shipping",
        ["Scene_Docks_02"] = "East Bay Docks",
        ["Scene_Docks_03"] = "East Bay Port",
        ["Scene_PvP_Yard_01"] = "Harbour Freight Yard",
    };

    /// <summary>The scene's display name; a scene outside the table keeps its own name.</summary>
    public static string GetNameFromScene(string? sceneName) =>
        sceneName is null ? string.Empty : SceneNames.TryGetValue(sceneName, out var name) ? name : sceneName;
}
