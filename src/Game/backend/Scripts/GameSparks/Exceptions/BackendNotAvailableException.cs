namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>The start-up login reply carried no script data, or the login did not reach the server.</summary>
public class BackendNotAvailableException : Exception;
