namespace Game.Desktop.Demos;

/// <summary>Signs the demo's device in to the backend the program started, or the one --backend names.</summary>
public static class DemoSignIn
{
    /// <summary>Whether the device signed in; a failure is logged with what the demo then cannot do.</summary>
    public static async Task<bool> SignInAsync(string demo, string consequence)
    {
        try
        {
            var backend = NakamaBackendSettings.LocalServer ?? throw new InvalidOperationException("no backend is running");
            BackendService.Backend = new NakamaBackend(backend.Host, backend.Scheme, backend.ApiPort, backend.AnonymousPort);
            await BackendService.Backend.DeviceAuthenticationRequest(null, null);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError(demo + ": the device could not sign in (" + e.Message + "); " + consequence);
            return false;
        }
    }
}
