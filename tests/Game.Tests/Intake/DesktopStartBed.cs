using Assets.DataModels.RuntimeData;
using Game.Tests.BackendClient;

namespace Game.Tests.Intake;

/// <summary>
/// What a start as the desktop makes it asks of the local backend, served from the shipped content, and the static
/// state such a start leaves behind, which the next start (or test) must not find.
/// </summary>
static class DesktopStartBed
{
    static readonly string[] Documents = ["profiles/new_player.json", "config/meta_data.json", "config/runtime_data.json", "config/graphic_settings.json",
        "config/parameters/AttachmentParameters.json", "config/mission_lists.json"];

    /// <summary>Copies the documents of a start, the crime map's missions and <paramref name="more"/> into the server's content folder.</summary>
    public static void Serve(params string[] more)
    {
        var missions = Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "missions"), "*.json").Select(f => "missions/" + Path.GetFileName(f));
        foreach (var document in Documents.Concat(more).Concat(missions))
        {
            var target = Path.Combine(LoopbackServer.Folder, "content", document);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepositoryPaths.Content, document), target, overwrite: true);
        }
    }

    /// <summary>Forgets the configuration and runtime documents, the collection store, the stood-in graphics profiles, the profile and the loaded missions.</summary>
    public static void Forget()
    {
        Config.ConfigFolder.ClearMetaData();
        (RuntimeData.SeasonConfig, RuntimeData.LeaderboardConfig, RuntimeData.Clan, RuntimeData.GameSettings) = (null, null, null, null);
        Assets.Scripts.TolvanePlayerPrefs.TolvanePlayerPrefs.Reset();
        (GameSettings.High, GameSettings.Medium, GameSettings.Low, GameSettings.StartSettings, GameSettings.CurrentSettings) = (null, null, null, null, null);
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ResetForProfileLoad();
        (CrimeMapMissions.LoadedMissions, GameSparksManager.LPSequenceResponse) = ([], null);
        GetDataControl.PlayerDataReceived = false;
    }
}
