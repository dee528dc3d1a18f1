public partial class MissionManager
{
    // The loaded mission lives for the process; an engine reset (a fresh test) starts without one.
    static MissionManager() => Runtime.ResetCallbacks += ForgetLoadedMission;

    /// <summary>
    /// Fresh holders come first because ClearData writes through them: the empty HUD objective list
    /// it sets has to land in the new Loaded.
    /// </summary>
    static void ForgetLoadedMission()
    {
        Loaded = new();
        Built = new();
        ForgetMissionDocuments();
        ForgetStart();
        // With false, no scene object is destroyed and the triggers stay as they are.
        ClearData(clearDataArg: false);
        EnemiesForPoolList = null;
        MissionObjectiveBuilder.Forget();
        MissionWaveBuilder.Forget();
        DataLoaded = false;
        MissionIntroBuilder.Forget();
        MissionCarBuilder.Forget();
        IntroInProgress = false;
        MissionEnded = false;
        FreeRoam = false;
        MyTeamWon = false;
        PlayTime = 0;
        EloSpan = 0;
        MissionOnCooldownList = null;
    }

    /// <summary>
    /// The loaded document itself needs no line here, since it went with the replaced Loaded.
    /// </summary>
    static void ForgetMissionDocuments()
    {
        (Mission, BackupMission, BackupJSONData, AllCards, LocalFileWriter, CanSaveMission) = (null, null, new(), null, null, false);
        (Mission_id, DerivedMission, CurrentMissionData, LoadingRangesSet) = (null, null, null, null);
        (AttNames, PrimWpnNames, SecWpnNames) = ([], [], []);
        (MaxMPID, MaxSPID, MaxTID) = (0, 0, 0);
    }

    /// <summary>
    /// Restores the values the fields are declared with, hence rank 1 and grenades allowed.
    /// </summary>
    static void ForgetStart()
    {
        (DifficultyIndex, PlayersRank, EnemiesCanThrowGrenade) = (0, 1, true);
        (StartObject, StartObject2, StartObject3, StartPosition, StartRotation) = (null, null, null, default, default);
        // ClearData does not touch the static enemies, so they are dropped here.
        MissionStaticEnemyBuilder.Forget();
        EnemyWaveController = null;
    }
}
