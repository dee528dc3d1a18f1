using BackendServer;

namespace Game.Desktop;

/// <summary>The services the game talks to, started inside this program so one command plays the whole game.</summary>
public sealed class LocalServices : IAsyncDisposable
{
    BackendHost? backend;

    /// <summary>Starts the embedded backend unless another one was named; a failure is logged and the game goes on offline.</summary>
    public static async Task<LocalServices> StartAsync(DesktopOptions options)
    {
        var services = new LocalServices();
        if (options.backend != null)
        {
            Debug.Log($"Using the backend at {options.backend}");
            return services;
        }
        try
        {
            // The game's client speaks to the backend's fixed ports, so the embedded one takes the defaults.
            services.backend = await BackendHost.StartAsync(new BackendOptions
            {
                DataFolder = Path.Combine(Application.persistentDataPath, "backend"),
                ContentFolder = Application.contentPath,
            });
        }
        catch (Exception e)
        {
            Debug.LogError($"The embedded backend did not start ({e.Message}); start one elsewhere and pass --backend URL.");
        }
        return services;
    }

    public async ValueTask DisposeAsync()
    {
        if (backend != null)
            await backend.StopAsync();
    }
}
