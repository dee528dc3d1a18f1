namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_ALL_DATA" request; the message is the server's error document.</summary>
public class GetAllDataException(string message) : BackendOperationFailedException(message);
