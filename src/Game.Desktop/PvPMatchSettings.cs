using Assets.DataModels;
using Engine.SceneManagement;
using Newtonsoft.Json;

namespace Game.Desktop;

/// <summary>A PvP match's rules read from a file (such as the short test match) in place of the configuration's.</summary>
public static class PvPMatchSettings
{
    /// <summary>The rules in the file; null, logged, when it cannot be read.</summary>
    public static PVP_GroupSettings? Read(string path)
    {
        try
        {
            return JsonConvert.DeserializeObject<PVP_GroupSettings>(File.ReadAllText(path))
                ?? throw new JsonException("the file holds no settings");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Debug.LogError("The PvP match settings " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    public static void Apply(PVP_GroupSettings settings)
    {
        MetaData.Config ??= new GameSettingsDataModel();
        MetaData.Config.Multiplayer ??= new Assets.DataModels.Multiplayer();
        MetaData.Config.Multiplayer.PVP ??= new PVP();
        MetaData.Config.Multiplayer.PVP.TeamDeathmatch = settings;
    }

    /// <summary>Keeps these rules over the configuration the loading flow takes in: applied again on each scene load,
    /// so the match's scene reads them whatever the backend served.</summary>
    public static void Keep(PVP_GroupSettings settings)
    {
        Apply(settings);
        SceneManager.sceneLoaded += (_, _) => Apply(settings);
    }
}
