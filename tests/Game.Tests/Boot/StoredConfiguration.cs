using System.Reflection;
using Assets.DataModels.RuntimeData;
using Assets.Scripts.TolvanePlayerPrefs;
using Game.Tests.Config;

namespace Game.Tests.Boot;

/// <summary>Forgets what a loading flow stored in the process-wide holders (configuration, store, profiles, player), so later tests start from empty ones.</summary>
public static class StoredConfiguration
{
    public static void Clear()
    {
        ConfigFolder.ClearMetaData();
        foreach (var property in typeof(RuntimeData).GetProperties(BindingFlags.Public | BindingFlags.Static))
            property.SetValue(null, null);
        (GameSettings.Low, GameSettings.Medium, GameSettings.High, GameSettings.StartSettings, GameSettings.CurrentSettings) = (null, null, null, null, null);
        GameSettings.CanChangeFPS = false;
        Data.MPBetaRelease = false;
        TolvanePlayerPrefs.Reset();
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        GetDataControl.PlayerDataReceived = false;
    }
}
