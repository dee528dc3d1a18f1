namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>The base of the exceptions of failed awaitable requests; the message is the server's error document.</summary>
public class BackendOperationFailedException(string message) : Exception(message);
