namespace BackendServer.Storage;

/// <summary>
/// What an update makes of a document: its new text (null keeps the old one), or its removal, and the caller's result.
/// </summary>
public readonly record struct DocumentChange<T>(string? NewValue, T Result, bool Delete = false);
