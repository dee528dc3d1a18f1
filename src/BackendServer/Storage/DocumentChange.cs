namespace BackendServer.Storage;

/// <summary>
/// What an update makes of a document: its new text (null keeps the old one), or its removal, and the caller's result.
/// </summary>
public readonly record struct DocumentChange<T>(string? NewValue, T Result, bool Delete = false);

/// <summary>What a paired update makes of its two documents (null keeps one's old text) and the caller's result.</summary>
public readonly record struct DocumentPairChange<T>(string? First, string? Second, T Result);
