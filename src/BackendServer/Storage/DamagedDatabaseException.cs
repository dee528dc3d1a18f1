namespace BackendServer.Storage;

/// <summary>The database file exists but cannot be read as a database: only setting it aside lets the service start.</summary>
public sealed class DamagedDatabaseException(string filePath, Exception cause)
    : Exception($"The database {filePath} is damaged ({cause.Message}).", cause)
{
    public string FilePath { get; } = filePath;
}
