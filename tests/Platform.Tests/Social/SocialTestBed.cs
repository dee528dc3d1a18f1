using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Backend.Contracts;
using Engine;
using Platform.Social;

namespace Platform.Tests.Social;

/// <summary>A clean engine, a data folder of its own, fresh issuer keys for the stand-ins and the errors they log.</summary>
public abstract class SocialTestBed : IDisposable
{
    protected static readonly SocialIdentity Robin = new("id-robin", "Robin Vale", "Robin", "robin@example.test", "legacy-robin", ["id-sasha"]);
    protected static readonly SocialIdentity Sasha = new("id-sasha", "Sasha Kern", "Sasha", "sasha@example.test", null, []);

    readonly List<string> errors = [];
    readonly string previousData = Application.persistentDataPath;

    protected SocialTestBed()
    {
        Runtime.Reset();
        DataFolder = Directory.CreateTempSubdirectory("social-tests-").FullName;
        Application.persistentDataPath = DataFolder;
        foreach (var issuer in new[] { "facebook", "google", "apple", "gamecenter" })
            Keys[issuer] = RandomNumberGenerator.GetBytes(32);
        SocialSettings.IssuerKeys = Keys.ToDictionary(pair => pair.Key, pair => Convert.ToBase64String(pair.Value));
        Application.logMessageReceived += Record;
    }

    protected Dictionary<string, byte[]> Keys { get; } = [];

    protected string DataFolder { get; }

    protected IReadOnlyList<string> Errors => errors;

    protected static string RepositoryFile(string relative, [CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", relative));

    /// <summary>The subject a token vouches for under the issuer's key, or none when it does not verify.</summary>
    protected string? Verified(string issuer, string? token) =>
        SocialToken.TryVerify(Keys[issuer], token, DateTimeOffset.UtcNow, out var claims) && claims.Issuer == issuer && claims.Audience == SocialSettings.Audience
            ? claims.Subject
            : null;

    /// <summary>Ticks until <paramref name="done"/> holds, so answers posted to the main thread arrive.</summary>
    protected static void Pump(Func<bool> done)
    {
        for (var frame = 0; frame < 100 && !done(); frame++)
            Runtime.Tick(0.02f);
        Assert.True(done(), "The answer did not arrive.");
    }

    public void Dispose()
    {
        Application.logMessageReceived -= Record;
        SocialSettings.IssuerKeys = new(StringComparer.Ordinal);
        Runtime.Reset();
        Application.persistentDataPath = previousData;
        Directory.Delete(DataFolder, true);
        GC.SuppressFinalize(this);
    }

    void Record(string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Error)
            errors.Add(condition);
    }
}
