using Assets.DataModels;
using Assets.DataModels.RuntimeData;

/// <summary>
/// What the profile step and the menu's refresh need from the loading steps before them, done here while the loading
/// flow does not run them yet: a session (a device login), the configuration and runtime documents, and graphics
/// profiles to read the local graphic settings against. Each part is skipped when something before already did it.
/// </summary>
public static class ProfilePrerequisites
{
    public static async Task EnsureAsync(Behaviour runner)
    {
        var backend = BackendService.Backend;
        if (!backend.IsAuthenticated())
        {
            var login = await backend.DeviceAuthenticationRequest(new BackendService.RequestData().AddString("UserClientVersion", Data.GetClientVersion()), null);
            if (login.HasErrors)
                throw new InvalidOperationException("The device login failed: " + login.Errors?.JSON);
        }
        if (MetaData.Config is null)
        {
            var meta = await backend.GetMetaData(runner);
            if (meta.HasErrors)
                throw new InvalidOperationException("The meta data could not be fetched: " + meta.Errors?.JSON);
            MetaDataStep.Apply(meta.ScriptData);
        }
        if (RuntimeData.SeasonConfig is null)
            RuntimeDataStep.Apply((await backend.LogEventRequestAsync(RuntimeDataStep.EventKey, new Dictionary<string, object?>())).ScriptData);
        if (GameSettings.StartSettings is null)
        {
            // One desktop profile until the device's graphic settings are asked for.
            var desktop = new GraphicProfile { ID = 0, ProfileName = "Desktop", ScreenPercent = 100, FrameCap = 60 };
            (GameSettings.Low, GameSettings.Medium, GameSettings.High, GameSettings.StartSettings) = (desktop, desktop, desktop, desktop);
        }
    }
}
