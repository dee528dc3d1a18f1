namespace Engine.SceneManagement.Documents;

/// <summary>A scene document entry that cannot be read; the message names where it is.</summary>
public sealed class SceneDocumentException(string message) : Exception(message);
