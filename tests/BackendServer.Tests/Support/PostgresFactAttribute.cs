namespace BackendServer.Tests.Support;

/// <summary>A test that needs the PostgreSQL test server; skipped, with the reason, when there is none.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (TestDatabase.PostgresServer is null)
            Skip = $"PostgreSQL is not available ({TestDatabase.ServerVariable} is not set): the store tests ran on SQLite only. ./test.sh starts a server when PostgreSQL is installed.";
    }
}
