/// <summary>The build list's scene names and indexes: the start-up scene first, then the loading scene and the menu at
/// the indexes the game asks for by number, then the mission scenes and the device benchmark.</summary>
public static partial class GameScenes
{
    public const string StartScene = "StartScene";
    public const string EmptyLoadingScene = "EmptyLoadingScene";
    public const string MenuNew = "MenuNew";

    public const int StartIndex = 0;
    public const int LoadingDataIndex = 1;
    public const int MenuIndex = 2;
    public const int EmptyLoadingIndex = 3;
    public const int BankIndex = 4;
    public const int BenchmarkIndex = 5;
    public const int PvPYardIndex = 6;
    public const int JewelleryStoreIndex = 7;
    public const int CasinoIndex = 8;
    public const int TestSceneIndex = 9;
    public const int WarehouseIndex = 10;
    public const int ParkingGarageIndex = 11;

    /// <summary>The player-versus-player map: two sides' spawn rooms facing across a freight yard.</summary>
    public const string PvPYardScene = "Scene_PvP_Yard_01";

    /// <summary>The jewellery store heist: a shop floor of display cases and a back-room vault blown with charges.</summary>
    public const string JewelleryStoreScene = "Scene_Jewlerystore_Modern_01";

    /// <summary>The casino heist: a gaming floor behind tap and sliding doors and a counting room whose lock is picked.</summary>
    public const string CasinoScene = "Scene_Casino_02";

    /// <summary>The warehouse heist: a freight hall under a container crane, left in a getaway truck that drives in along the street.</summary>
    public const string WarehouseScene = "Scene_Warehouse_02";

    /// <summary>The parking garage heist: a low concrete deck of numbered bays behind an exit barrier and a pay booth, left in a getaway car called up the street.</summary>
    public const string ParkingGarageScene = "Scene_ParkingGarage_02";

    /// <summary>The developers' test range: a walled yard with spawn covers and the test and benchmark scripts.</summary>
    public const string TestScene = "Scene_TestRange_01";
}
