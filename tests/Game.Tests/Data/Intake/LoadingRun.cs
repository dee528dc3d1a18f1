using Assets.DataModels.RuntimeData;
using Game.Tests.Profile;

namespace Game.Tests.Intake;

/// <summary>What a whole loading run leaves in the game's statics, cleared so the next test starts from nothing.</summary>
public static class LoadingRun
{
    public static void Clear()
    {
        Config.ConfigFolder.ClearMetaData();
        (RuntimeData.SeasonConfig, RuntimeData.LeaderboardConfig, RuntimeData.Clan, RuntimeData.GameSettings) = (null, null, null, null);
        Assets.Scripts.TolvanePlayerPrefs.TolvanePlayerPrefs.Reset();
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings, GameSettings.CurrentSettings) = (null, null, null, null, null);
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        (CrimeMapMissions.LoadedMissions, GameSparksManager.LPSequenceResponse) = ([], null);
        GetDataControl.PlayerDataReceived = false;
        TutorialProfile.Set(false);
    }
}
