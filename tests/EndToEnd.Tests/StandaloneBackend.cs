namespace EndToEnd.Tests;

/// <summary>
/// The backend service run on its own (built beside this assembly) on two loopback ports chosen free at first, so it
/// can be stopped and started again at the same address while a game uses it.
/// </summary>
sealed class StandaloneBackend : IDisposable
{
    readonly string dataFolder;
    ServiceProcess? process;

    readonly string[] extraArguments;

    public StandaloneBackend(string dataFolder, params string[] extraArguments) => (this.dataFolder, this.extraArguments) = (dataFolder, extraArguments);

    public int Port { get; } = LoopbackPorts.Free();

    public int AnonymousPort { get; } = LoopbackPorts.Free();

    /// <summary>The game's options that point it at this backend.</summary>
    public string[] GameArguments => ["--backend", $"http://127.0.0.1:{Port}", "--backend-anonymous", $"http://127.0.0.1:{AnonymousPort}"];

    /// <summary>Starts the service and waits until it listens; fails with its output when it does not.</summary>
    public void Start() => process = new ServiceProcess("BackendServer.dll",
        new[] { "--port", $"{Port}", "--anonymous-port", $"{AnonymousPort}", "--data", dataFolder, "--content", RepositoryPaths.Content }.Concat(extraArguments),
        "Anonymous API:", $"the backend on ports {Port} and {AnonymousPort}");

    /// <summary>Kills the service at once, as a crash or a pulled cable would end it.</summary>
    public void Kill()
    {
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

}
