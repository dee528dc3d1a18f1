namespace EndToEnd.Tests;

/// <summary>
/// A start on a data folder whose backend database cannot be read: the player is asked, and only his agreement sets
/// the damaged file aside and starts the game on a fresh one; no answer sends the game to a server it does not have.
/// </summary>
public sealed class DamagedDataTests() : DesktopProgramTest("damaged-data")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Damaged = "These are not the pages of a database.";

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void A_damaged_database_is_set_aside_only_when_the_player_agrees(string button, bool agreed)
    {
        var backend = Path.Combine(folder, "data", "backend");
        Directory.CreateDirectory(backend);
        File.WriteAllText(Path.Combine(backend, "backend.db"), Damaged);

        PlayScript(nameof(DamagedDataTests) + button, 1f / 30f, 20f,
            [$$"""{ "at": 0, "click": "{{button}}", "waitFor": "{{button}}", "wait": 30 }"""], [], "--width", "1280", "--height", "720");

        var log = LogWatch.Read(Path.Combine(folder, "data", "Player.log"));
        var aside = Directory.GetFiles(backend, "backend.db.corrupt-*").Where(path => !path.EndsWith("-wal") && !path.EndsWith("-shm")).ToList();
        // The build's environment hosts exist only where it was developed.
        Assert.DoesNotContain(".heist.local", log);
        if (agreed)
        {
            Assert.Equal(Damaged, File.ReadAllText(Assert.Single(aside)));
            Assert.Contains("Nakama: host(127.0.0.1)", log);
        }
        else
        {
            Assert.Empty(aside);
            Assert.Equal(Damaged, File.ReadAllText(Path.Combine(backend, "backend.db")));
            Assert.DoesNotContain("Nakama: host(", log);
        }
    }
}
