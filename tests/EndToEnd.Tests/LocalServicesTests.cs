/*
 * Starts the program's services inside the test process over a temporary data folder holding a
 * session key file, and judges from the captured error log whether the room service took the key.
 */
using System.Security.Cryptography;
using Game.Desktop;

namespace EndToEnd.Tests;

/// <summary>The services the program starts itself when it is pointed at a backend elsewhere.</summary>
[Collection(InProcessCollection.Name)]
public sealed class LocalServicesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task With_a_backend_elsewhere_the_room_service_verifies_players_with_the_key_in_the_games_data_folder(bool keyReadable)
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        var keyFile = Path.Combine(data.DataPath, "backend", "session-access.pub");
        Directory.CreateDirectory(Path.GetDirectoryName(keyFile)!);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The unreadable case still has a file at the path, so it tests bad content, not absence.
        File.WriteAllText(keyFile, keyReadable ? key.ExportSubjectPublicKeyInfoPem() : "not a key");
        Assert.True(DesktopOptions.TryParse(["--backend", "http://127.0.0.1:9"], out var options, out _));

        // A bad key must end in a logged error: an exception here would fail the test before its
        // assertions.
        await using (await LocalServices.StartAsync(options))
        {
            if (keyReadable)
                Assert.Empty(log.Errors);
            else
                Assert.Contains(log.Errors, error => error.Contains("room server did not start") && error.Contains("not an ECDSA"));
        }
    }
}
