public partial class MissionManager
{
    const int FirstEnemyId = 500;

    // The loaded mission lives for the process; an engine reset (a fresh test) starts without one.
    static MissionManager() => Runtime.ResetCallbacks += ForgetLoadedMission;

    /// <summary>
    /// Subscribed once, by the static constructor, so it runs on each engine reset after the class
    /// is first used.
    /// </summary>
    static void ForgetLoadedMission()
    {
        ObjectsToDestroy.Clear();
        // Comes before the assignments, so the values set below are the ones that remain.
        ClearData(clearDataArg: false);
        EnemiesForPoolList = null;
        // Null is a valid start: ReadObjectives creates the list when it finds none.
        Objectives = null;
        EnemyWavesManager = null;
        MultiplayerMission = false;
        EnemyId = FirstEnemyId;
        DataLoaded = false;
        MissionId = 0;
        ReferentId = 0;
        MissionName = null;
        ObjectivesData = null;
        WavesData = null;
        StaticEnemiesData = null;
        Intros = null;
        IntroInProgress = false;
        MissionEnded = false;
        FreeRoam = false;
        MyTeamWon = false;
        PlayTime = 0;
        EloSpan = 0;
        MissionOnCooldownList = null;
    }
}
