/// <summary>Which touch-control scheme the next mission uses; set when a level is loaded from the in-game panels.</summary>
public static class PlayerControlsSwitcher
{
    public static bool NewControls = true;

    static PlayerControlsSwitcher() => Runtime.ResetCallbacks += () => NewControls = true;
}
