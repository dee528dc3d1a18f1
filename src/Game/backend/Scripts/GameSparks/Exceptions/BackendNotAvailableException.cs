namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>The start-up login reply carried no script data.</summary>
public class BackendNotAvailableException : Exception;
