namespace Assets.DataModels;

/// <summary>The game's tuning values and the collection store's key material (document "GameSettings").</summary>
public class GameSettingsDataModel
{
    public int ID { get; set; }

    public MapColors? MapColors { get; set; }

    public DebugInGame? DebugInGame { get; set; }

    public PlayerSettings? Player { get; set; }

    public Enemy? Enemy { get; set; }

    public FlashBang? FlashBang { get; set; }

    public GasBomb? GasBomb { get; set; }

    /// <summary>Accuracy growth per item level shown in the interface, by rarity.</summary>
    public LevelIncrease? UI_Accuracy { get; set; }

    /// <summary>Stability growth per item level shown in the interface, by rarity.</summary>
    public LevelIncrease? UI_Stability { get; set; }

    public CrateSlots? CrateSlots { get; set; }

    public StartItems? StartItems { get; set; }

    /// <summary>Cash per surplus card, by rarity.</summary>
    public CardValues? CardValues { get; set; }

    public DailyGiftsConfig? DailyGifts { get; set; }

    public RandomCardsLogic? RandomCardsLogic;

    /// <summary>Minutes an advertisement brings a crate's opening forward; set before a crate-opening advertisement.</summary>
    public int AdSpeedUpMinutes { get; set; }

    /// <summary>Key material of the collection store; the last entry is used.</summary>
    public List<Encryption>? Password { get; set; }

    public MVP_Stats? MVP_Stats { get; set; }

    public Multiplayer? Multiplayer { get; set; }

    public GameSettingsSeason? Season { get; set; }

    public Leaderboard? Leaderboard { get; set; }

    public bool ShowAppleIDSignSettings { get; set; }

    public BanSystem? BanSystem { get; set; }

    public GameModes? GameModes { get; set; }
}
