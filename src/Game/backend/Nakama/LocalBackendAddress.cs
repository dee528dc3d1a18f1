/// <summary>Where a local backend listens: its host, scheme, API port and anonymous request port.</summary>
public sealed record LocalBackendAddress(string Host, string Scheme, int ApiPort, int AnonymousPort);
