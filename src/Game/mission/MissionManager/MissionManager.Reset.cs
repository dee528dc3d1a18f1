public partial class MissionManager
{
    const int FirstEnemyId = 500;

    // The loaded mission lives for the process; an engine reset (a fresh test) starts without one.
    static MissionManager() => Runtime.ResetCallbacks += ForgetLoadedMission;

    static void ForgetLoadedMission()
    {
        ObjectsToDestroy = [];
        ForgetMissionDocuments();
        ForgetStart();
        ClearData(clearDataArg: false);
        EnemiesForPoolList = null;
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

    static void ForgetMissionDocuments()
    {
        (Mission, BackupMission, BackupJSONData, AllCards, LocalFileWriter, CanSaveMission) = (null, null, new(), null, null, false);
        (Mission_id, DerivedMission, FullMissionName, MissionDescription, SceneName) = (null, null, null, null, null);
        (CurrentMissionData, LoadedMissionData, PropsData) = (null, null, null);
        (CarsData, IntrosData, StartPositionData, TriggersData, DisabledAnimationsData, LoadingRangesSet) = (null, null, null, null, null, null);
        (AttNames, PrimWpnNames, SecWpnNames) = ([], [], []);
        (MaxMPID, MaxSPID, MaxTID) = (0, 0, 0);
    }

    static void ForgetStart()
    {
        (MissionTypeIndex, MissionStatusIndex, DifficultyIndex, PlayersRank) = (0, 0, 0, 1);
        (EnableBag, EnemiesCanThrowGrenade) = (false, true);
        (StartObject, StartObject2, StartObject3, StartPosition, StartRotation) = (null, null, null, default, default);
        (Cars, NewStaticEnemies, EnemyWaveController) = (null, null, null);
    }
}
