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

    readonly string previousData = Application.persistentDataPath;
    readonly EngineSandbox engine = new();
    readonly TempFolder dataFolder = new("social-tests-");
    readonly LogCapture log = new();

    protected SocialTestBed()
    {
        Application.persistentDataPath = DataFolder;
        foreach (var issuer in new[] { "facebook", "google", "apple", "gamecenter" })
            Keys[issuer] = RandomNumberGenerator.GetBytes(32);
        SocialSettings.IssuerKeys = Keys.ToDictionary(pair => pair.Key, pair => Convert.ToBase64String(pair.Value));
    }

    protected Dictionary<string, byte[]> Keys { get; } = [];

    protected string DataFolder => dataFolder.Path;

    protected IReadOnlyList<string> Errors => log.Of(LogType.Error).ToList();

    protected static string RepositoryFile(string relative) => RepositoryPaths.File(relative);

    /// <summary>The subject a token vouches for under the issuer's key, or none when it does not verify.</summary>
    protected string? Verified(string issuer, string? token) =>
        SocialToken.TryVerify(Keys[issuer], token, DateTimeOffset.UtcNow, out var claims) && claims.Issuer == issuer && claims.Audience == SocialSettings.Audience
            ? claims.Subject
            : null;

    /// <summary>Ticks until <paramref name="done"/> holds, so answers posted to the main thread arrive.</summary>
    protected static void Pump(Func<bool> done) => Assert.True(EngineSandbox.RunUntil(done, 100, 0.02f), "The answer did not arrive.");

    public void Dispose()
    {
        log.Dispose();
        SocialSettings.IssuerKeys = new(StringComparer.Ordinal);
        engine.Dispose();
        Application.persistentDataPath = previousData;
        dataFolder.Dispose();
        GC.SuppressFinalize(this);
    }
}
