/// <summary>The mission HUD's root control.</summary>
public class HUDControl : Behaviour
{
    /// <summary>Whether the mission was won, for the end-of-mission screen; a failed objective that fails the mission clears it.</summary>
    public static bool IsMissionSucces = true;

    static HUDControl() => Runtime.ResetCallbacks += () => IsMissionSucces = true;

    public void ShowMissionStatus(bool succeeded) => IsMissionSucces = succeeded;
}
