namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>The backend is in maintenance.</summary>
public class BackendManitenanceException : Exception;
