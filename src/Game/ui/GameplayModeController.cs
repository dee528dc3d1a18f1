/// <summary>The play-mode chooser's offer of multiplayer modes, set from the meta data's interface test.</summary>
public class GameplayModeController : Behaviour
{
    public enum MultiplayerABTestType
    {
        SINGLE_COOP = 0,
        SINGLE_PVP = 1,
        SINGLE_COOP_PVP = 2,
    }

    public static MultiplayerABTestType MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP_PVP;

    static GameplayModeController() => Runtime.ResetCallbacks += () => MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP_PVP;

    /// <summary>"Both" or none offers both modes, "Pve" co-op only, "Pvp" versus only; any other text, case included, changes nothing.</summary>
    public static void SetMultiplayerABTest(string? type)
    {
        switch (type)
        {
            case null or "" or "Both":
                MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP_PVP;
                break;
            case "Pve":
                MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP;
                break;
            case "Pvp":
                MultiplayerABTest = MultiplayerABTestType.SINGLE_PVP;
                break;
        }
    }
}
