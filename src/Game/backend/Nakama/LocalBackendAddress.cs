/// <summary>
/// Where a local backend listens: its host, scheme, API port and anonymous request port, and whether this program
/// started it itself (the desktop's embedded backend), which makes it up before the first scene and needs no network.
/// </summary>
public sealed record LocalBackendAddress(string Host, string Scheme, int ApiPort, int AnonymousPort, bool InThisProgram = false);
