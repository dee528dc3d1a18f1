/*
 * Checks the JSON documents that the set and item editors build, and how GetVersionforSet picks
 * the next version number. The document cases only compare text, while the version tests go
 * through a client to the local AdminServer, which is started afresh for each test. A fixed clock
 * and one fixed set make every expected document constant, including its time stamp.
 */
namespace Game.Tests.Admin;

/// <summary>The data-set editors' documents, byte for byte, and the version a new set is numbered with on the local admin API.</summary>
public sealed class DataSetEditorTests : IAsyncLifetime
{
    readonly AdminServer _server = new();

    public Task InitializeAsync() => _server.InitializeAsync();

    public Task DisposeAsync() => _server.DisposeAsync();

    /// <summary>
    /// Fixes both the moment and the time zone, as the delete document holds a local time with its
    /// offset. 10:30:00.500 UTC in a zone two hours ahead gives "2026-03-01T12:30:00.5+02:00" on
    /// any machine.
    /// </summary>
    sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 1, 10, 30, 0, 500, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Editor", TimeSpan.FromHours(2), "Editor", "Editor");
    }

    /// <summary>
    /// Every value that the single-record documents select by is set here, and each differs from
    /// the defaults, so a field left out or mixed up shows in the text.
    /// </summary>
    static readonly Set Span = new() { ID = 5, Name = "Elo", Platform = "iOS", Country = "HR", Version = 3 };

    /// <summary>
    /// The clock is set before any query is built; without it the delete document would change with
    /// the time of the run.
    /// </summary>
    Parameters<Set> Editor()
    {
        var editor = new Parameters<Set> { Clock = new FixedClock() };
        editor.SetGameSparks(_server.Client());
        return editor;
    }

    /// <summary>
    /// Looked up by code, so the cases still hold when the list of countries changes its order.
    /// </summary>
    static int Croatia => Parameters<Set>.CountryCodes.ToList().IndexOf("HR");

    /// <summary>
    /// Key order counts because whole texts are compared. Loading sorts Platform by -1 and the
    /// active queries by 1, and Platform and Country change places between some queries, so tidying
    /// the order in the editor breaks these cases.
    /// </summary>
    public static TheoryData<string, string> Documents => new()
    {
        { "load default", """{"query":{"DeleteDate":"","ThisIsBackup":false,"Platform":"DEFAULT","Country":"DEFAULT"},"sort":{"ID":1,"Country":1,"Platform":-1,"Version":1}}""" },
        { "load HR Android", """{"query":{"DeleteDate":"","ThisIsBackup":false,"Platform":"Android","Country":"HR"},"sort":{"ID":1,"Country":1,"Platform":-1,"Version":1}}""" },
        { "active default", """{"query":{"DeleteDate":"","Active":true,"ThisIsBackup":false,"Country":"DEFAULT","Platform":"DEFAULT"},"sort":{"ID":1,"Country":1,"Platform":1,"Version":1}}""" },
        { "item load default", """{"query":{"Name":"AK","DeleteDate":"","ThisIsBackup":false,"Country":"DEFAULT","Platform":"DEFAULT"},"sort":{"Country":1,"Platform":-1,"Version":1}}""" },
        { "item active HR Android", """{"query":{"Name":"AK","DeleteDate":"","Active":true,"ThisIsBackup":false,"Platform":"Android","Country":"HR"},"sort":{"Country":1,"Platform":1,"Version":1}}""" },
        { "revert", """{"query":{"Name":"Elo","Platform":"iOS","Country":"HR","Version":3,"ThisIsBackup":true}}""" },
        { "has backup", """{"query":{"Name":"Elo","Platform":"iOS","Country":"HR","DeleteDate":"","ThisIsBackup":true,"Version":3},"sort":{"Country":1,"Platform":1,"Version":1}}""" },
        { "activate", """{"query":{"ID":5},"update":{"$set":{"Active":true}},"multi":false,"upsert":false}""" },
        { "deactivate", """{"query":{"ID":5},"update":{"$set":{"Active":false}},"multi":false,"upsert":false}""" },
        { "delete", """{"query":{"ID":5},"update":{"$set":{"DeleteDate":"2026-03-01T12:30:00.5+02:00"}},"multi":false,"upsert":false}""" },
        { "update selected", """{"query":{"Name":"Elo","Platform":"iOS","Country":"HR","ThisIsBackup":false,"Version":3}}""" },
        { "backup record", """{"query":{"Name":"Elo","Platform":"iOS","Country":"HR","ThisIsBackup":true,"Version":3}}""" },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_operation_writes_its_document_byte_for_byte(string operation, string expected)
    {
        var editor = Editor();
        var items = new ItemParameters<Set>();
        // Each name picks one query method; the last arm takes "backup record", but also any
        // misspelt name, which would then fail on the text and not on the name.
        var written = operation switch
        {
            // Country index 0 is the default set whatever the platform index says.
            "load default" => editor.LoadFromServerQuery(0, 1),
            "load HR Android" => editor.LoadFromServerQuery(Croatia, 1),
            "active default" => editor.LoadActiveQuery(0, 1),
            "item load default" => items.LoadFromServerQuery("AK", 0, 0),
            "item active HR Android" => items.LoadActiveQuery("AK", Croatia, 1),
            "revert" => editor.RevertQuery(Span),
            "has backup" => editor.HasBackupQuery(Span),
            "activate" => editor.ActivateQuery(Span),
            "deactivate" => editor.DeactivateQuery(Span),
            "delete" => editor.DeleteQuery(Span),
            "update selected" => editor.UpdateSelectedQuery(Span),
            _ => editor.MakeAndUpdateBackupRecordQuery(Span),
        };

        Assert.Equal(expected, written);
    }

    [Fact]
    public void The_next_version_counts_backups_and_deleted_records_and_each_kind_numbers_its_own_collection()
    {
        var editor = Editor();
        var client = _server.Client();
        // With no record of that name in the collection, numbering starts at 1.
        Assert.Equal(1, editor.GetVersionforSet("Spring", "iOS", "HR", "Upgrades"));

        // The four records separate the rules: versions 1 and 4 are live, 7 is a deleted backup,
        // and 12 belongs to another platform.
        client.GetData("Upgrades", Enumerations.GamesparksMethodName.insert, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata,
            """[{"Name":"Spring","Platform":"iOS","Country":"HR","Version":1,"DeleteDate":"","ThisIsBackup":false},{"Name":"Spring","Platform":"iOS","Country":"HR","Version":4,"DeleteDate":"","ThisIsBackup":false},{"Name":"Spring","Platform":"iOS","Country":"HR","Version":7,"DeleteDate":"2026-01-01","ThisIsBackup":true},{"Name":"Spring","Platform":"Android","Country":"HR","Version":12}]""");

        // The highest iOS version is 7, deleted and a backup though it is, so the next is 8.
        // Skipping such records would give 5, and ignoring the platform would give 13.
        Assert.Equal(8, editor.GetVersionforSet("Spring", "iOS", "HR", "Upgrades"));
        // The same name, platform and country in another collection starts at 1 again, untouched
        // by the records inserted above.
        Assert.Equal(1, editor.GetVersionforSet("Spring", "iOS", "HR", "ItemsUpgrade"));
    }

    [Fact]
    public void A_kind_of_no_collection_is_a_logged_error_and_sends_nothing()
    {
        var client = _server.Client();
        var editor = new Parameters<Set>();
        editor.SetGameSparks(client);
        using var log = new LogCapture();

        // 0 signals the failure, as a valid first version is 1; no exception is raised, so a
        // caller has to check for it.
        Assert.Equal(0, editor.GetVersionforSet("Spring", "iOS", "HR", "CampaignSequence"));

        Assert.Contains(log.Errors, e => e.Contains("CampaignSequence"));
        // The editor uses this same client, so its empty address shows that the unknown kind was
        // turned away before any request.
        Assert.Equal("", client.Url);
    }
}
