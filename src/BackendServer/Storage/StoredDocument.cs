namespace BackendServer.Storage;

/// <summary>One JSON document of a user; the version grows by one with every write.</summary>
public sealed record StoredDocument(string Value, long Version);
