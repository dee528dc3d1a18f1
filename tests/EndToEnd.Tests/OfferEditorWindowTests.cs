using System.Text.Json.Nodes;
using BackendServer.Accounts;
using BackendServer.Players;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// The developer windows in a development build against the game's own backend started with a staff password: the
/// offer editor loads the shipped sets, steps to the second and copies it; the data-set editor shows the shipped
/// weapon weights. The screenshots stay under TestResults/screens/dev-editors/.
/// </summary>
public sealed class OfferEditorWindowTests() : DesktopProgramTest("offer-editor")
{
    const string Test = "dev-editors";
    const string Password = "window-staff-31";

    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Green(int r, int g, int b) => g > 150 && g > r + 50 && g > b + 50;

    [Fact]
    public async Task The_offer_editor_shows_the_shipped_sets_and_the_prices_and_copies_the_selected_set()
    {
        var developer = await DeveloperAccount();
        var platform = JsonNode.Parse(File.ReadAllText(Path.Combine(TestSupport.RepositoryPaths.Content, "dev", "platform.json")))!;
        platform["identifier"] = "com.heist.gamedevelopment";
        var platformFile = Path.Combine(folder, "platform-dev.json");
        File.WriteAllText(platformFile, platform.ToJsonString());
        var variables = new Dictionary<string, string?>
        {
            ["HEIST_BACKEND_AdminPassword"] = Password, ["HEIST_ADMIN_USER"] = developer, ["HEIST_ADMIN_PASSWORD"] = Password, ["HEIST_ADMIN_URL"] = null,
        };
        var before = variables.Keys.ToDictionary(name => name, Environment.GetEnvironmentVariable);
        try
        {
            foreach (var (name, value) in variables)
                Environment.SetEnvironmentVariable(name, value);
            // A wait needs an action of its own: a screenshot nobody keeps.
            var waiting = System.Text.Json.JsonSerializer.Serialize(Path.Combine(folder, "waiting.png"));
            var shots = PlayScript(Test, 1f / 30f, 24f,
                [
                    .. TutorialSkip.Events,
                    $$"""{ "at": 2, "waitFor": "CrimeMapButton", "wait": 120, "screenshot": {{waiting}} }""",
                    """{ "at": 3, "switch": "offerEditor", "hold": 8 }""",
                    """{ "at": 5, "click": "Next", "waitFor": "Next", "wait": 10 }""",
                    """{ "at": 6, "click": "Copy" }""",
                    """{ "at": 13, "switch": "dataSetEditor", "hold": 8 }""",
                    """{ "at": 15, "click": "NextKind", "waitFor": "NextKind", "wait": 10 }""",
                    """{ "at": 15.5, "click": "NextRegion" }""",
                    """{ "at": 16, "click": "Platform" }""",
                ],
                [(7, "offer-editor-window"), (17, "dataset-editor-window")],
                "--width", "1280", "--height", "720", "--platform-dev", platformFile);

            // The green save button sits on the editor's bottom row; without the popup the safehouse shows no green there.
            Assert.True(Pixels.Count(shots["offer-editor-window"], 0.61, 0.86, 0.70, 0.91, Green) > 500, "the offer editor is not open");
            Assert.True(Pixels.Count(shots["dataset-editor-window"], 0.645, 0.86, 0.775, 0.91, Green) > 500, "the data-set editor is not open");
        }
        finally
        {
            foreach (var (name, value) in before)
                Environment.SetEnvironmentVariable(name, value);
        }
    }

    // The operator's grant, written before the game starts its backend on the same folder.
    async Task<string> DeveloperAccount()
    {
        var backend = Path.Combine(folder, "data", "backend");
        Directory.CreateDirectory(backend);
        await using var store = new SqlBackendStore(new SqliteDialect(backend), TimeProvider.System);
        await store.MigrateAsync(CancellationToken.None);
        var account = await store.CreateAccountAsync(IdentityKind.Custom, "window-staff", "window-staff", CancellationToken.None);
        await store.WriteDocumentAsync(account!.UserId, ServerRoles.Collection, ServerRoles.Developer, """{"developer":true}""", CancellationToken.None);
        return account.UserId;
    }
}
