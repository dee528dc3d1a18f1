namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>The backend demands a client update.</summary>
public class UpdateRequiredException : Exception;
