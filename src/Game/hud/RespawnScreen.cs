/// <summary>The PvP respawn screen's shared state; the screen itself is a registered panel named "RespawnScreen".</summary>
public class RespawnScreen : Behaviour
{
    const string PanelName = "RespawnScreen";

    public static int PhotonIdOfShooter = -1;
    public static bool ShowShooterInfo;
    public static bool IsActive;

    static RespawnScreen() => Runtime.ResetCallbacks += () =>
    {
        PhotonIdOfShooter = -1;
        ShowShooterInfo = IsActive = false;
    };

    protected override void OnEnable() => IsActive = true;

    protected override void OnDisable() => IsActive = false;

    /// <summary>The end-of-mission panel takes the screen: a respawn screen still up stops its routines and goes.</summary>
    public static void HideForEndScreen()
    {
        var screen = FindObjectOfType<RespawnScreen>();
        if (!screen.Exists())
            return;
        screen!.StopAllRoutines();
        UI_PanelControlWithFade.HidePanelInstantly(PanelName);
    }
}
