using Assets.DataModels;
using Assets.DataModels.RuntimeData;

public partial class GameInitializationManager
{
    /// <summary>Stores the meta data reply's documents and what derives from them; fails with the first fault.</summary>
    public Task SaveMetaData(BackendService.LogEventResponse response)
    {
        MetaDataStep.Apply(response.ScriptData);
        GameplayModeController.SetMultiplayerABTest(MetaData.UI_AB_Testing?.Multiplayer?.Type);
        return Task.CompletedTask;
    }

    /// <summary>Stores the runtime data reply's documents; fails with the first fault.</summary>
    public Task SaveRuntimeData(BackendService.LogEventResponse response)
    {
        RuntimeDataStep.Apply(response.ScriptData);
        return Task.CompletedTask;
    }

    /// <summary>Stores the device graphic settings: the beta-release flag, then the low, medium, high and start profiles.</summary>
    public static void SaveGraphicSettings(BackendService.LogEventResponse response)
    {
        var data = ReplyData(response, "graphic settings");
        Data.MPBetaRelease = data.GetBoolean("MPBetaRelease") ?? false;
        GameSettings.Low = Profile(data, "Low");
        GameSettings.Medium = Profile(data, "Medium");
        GameSettings.High = Profile(data, "High");
        GameSettings.StartSettings = Profile(data, "Start");
    }

    static GraphicProfile Profile(BackendService.Data data, string key)
    {
        var document = data.GetObject(key) ?? throw new InvalidDataException("The graphic settings reply has no profile \"" + key + "\".");
        try
        {
            return Data.ParseGsProfile(Newtonsoft.Json.JsonConvert.DeserializeObject<DataParserForGameSparks.GraphicProfiles.GraphicProfile>(document.JSON));
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new InvalidDataException("The graphic settings profile \"" + key + "\" does not fit a profile: " + e.Message, e);
        }
    }

    // The reply's script data, where the documents are; without it the intake has nothing to read.
    static BackendService.Data ReplyData(BackendService.LogEventResponse response, string what) =>
        response.ScriptData ?? throw new InvalidDataException("The " + what + " reply holds no data.");
}
