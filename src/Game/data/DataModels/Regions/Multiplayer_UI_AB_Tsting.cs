namespace Assets.DataModels;

/// <summary>The multiplayer variant of the interface.</summary>
public class Multiplayer_UI_AB_Tsting
{
    /// <summary>Keeps every multiplayer entry point hidden.</summary>
    public bool HideButtons;

    /// <summary>The modes offered: "Both" (or none), "Pve" or "Pvp", compared exactly; any other text changes nothing.</summary>
    public string? Type;
}
