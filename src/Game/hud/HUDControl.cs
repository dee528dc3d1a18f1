/// <summary>The mission HUD's root control.</summary>
public class HUDControl : Behaviour
{
    /// <summary>Whether the mission was won, kept by the end-of-mission screen; a failed objective that fails the mission clears it.</summary>
    public static bool IsMissionSucces
    {
        get => EndScreenPanelV2.IsMissionSucces;
        set => EndScreenPanelV2.IsMissionSucces = value;
    }

    public void ShowMissionStatus(bool succeeded) => IsMissionSucces = succeeded;
}
