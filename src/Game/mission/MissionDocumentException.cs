/// <summary>A mission document that breaks the reading rules; the load stops where it is raised.</summary>
public sealed class MissionDocumentException(string message) : Exception(message);
