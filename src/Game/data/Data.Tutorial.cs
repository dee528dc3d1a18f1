public static partial class Data
{
    /// <summary>
    /// Whether the tutorial runs: once the profile has been received, while its tutorial index is 0 or more at level 1.
    /// Reaching level 2 ends it even with a tutorial left.
    /// </summary>
    public static bool TutorialMode() => GetDataControl.PlayerDataReceived && Player.TutorialIndex >= 0 && Player.Level == 1;
}
