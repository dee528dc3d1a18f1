namespace BackendServer.Admin;

/// <summary>A collection request the admin API does not understand; it is answered as a bad request.</summary>
public sealed class AdminRequestException(string message) : Exception(message);
