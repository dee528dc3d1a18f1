namespace Game.Tests.Profile;

/// <summary>Puts the loaded profile in or out of the tutorial the way the received profile does.</summary>
public static class TutorialProfile
{
    public static void Set(bool inTutorial)
    {
        if (inTutorial)
        {
            GetDataControl.PlayerDataReceived = true;
            Data.Player.Level = 1;
        }
        Data.Player.TutorialIndex = inTutorial ? 0 : -1;
    }
}
