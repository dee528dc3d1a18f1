/*
 * Runs the data set command and its conversions on the shipped configuration, and checks exit
 * codes, written text and a real game start. The start test goes through every stage in turn:
 * rewrite the collections into the loopback server's folder, start the game against that server,
 * then compare the loaded data with the shipped files. The conversion tests hand a JSON array text
 * to an entry of DataSetConversions.Kinds and inspect the text it returns. The start test leaves
 * static game state behind, which Dispose clears.
 */
using Assets.DataModels;
using Engine;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Game.Tests.Intake;

namespace Game.Tests.DataSets;

/// <summary>The command line rewrites the shipped parameter collections; the local backend serves them and the game plays on them.</summary>
public sealed class DataSetCommandTests : Frames, IClassFixture<LoopbackServer>, IDisposable
{
    /// <summary>
    /// The class fixture gives one server to all tests of this class, so files written into its
    /// folder outlast a single test.
    /// </summary>
    readonly LoopbackServer server;

    public DataSetCommandTests(LoopbackServer server)
    {
        this.server = server;
        DesktopStartBed.Serve();
    }

    [Fact]
    public void The_rewritten_shipped_collections_are_served_and_loaded_by_a_start_to_the_menu()
    {
        var shipped = Path.Combine(RepositoryPaths.Content, "config");
        // The target lies inside the server's own folder, so the start below is served what the
        // command has just written.
        var served = Path.Combine(LoopbackServer.Folder, "content", "config");
        using var output = new StringWriter();

        Assert.Equal(0, DataSetCommand.Run(["rewrite", shipped, served], output, output));

        // No space stands between bracket, brace and name, which shows the compact form, and ID
        // comes first.
        Assert.StartsWith("[{\"ID\":", File.ReadAllText(Path.Combine(served, "parameters", "WeaponParameters.json")));
        // Content path, scene list and backend have to be in place before the start scene is
        // loaded, because the start runs on them.
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
        TutorialSkip.ToTheMenu();
        OnMain(() => Data.GenerateStaticCollections(false, null));

        var weapons = DataParserForGameSparks.GetAllWeaponsParameters(File.ReadAllText(Path.Combine(shipped, "parameters", "WeaponParameters.json")));
        // The two sequences are compared in order, so a lost, added or moved weapon fails as well
        // as a changed value.
        Assert.Equal(weapons.Select(w => (w.Name, w.A, w.P, w.AB)), MetaData.Weapons!.Select(w => (w.Name, w.A, w.P, w.AB)));
        var attachments = DataParserForGameSparks.GetAllAttachmentParameters(File.ReadAllText(Path.Combine(shipped, "parameters", "AttachmentParameters.json")));
        Assert.Equal(attachments.Select(Fits), MetaData.Attachments!.Select(Fits));
        // Counts lines and not occurrences, so the expected number holds only while the shipped
        // file keeps each armor's "Name" on a line of its own.
        Assert.Equal(File.ReadAllLines(Path.Combine(shipped, "parameters", "ArmorParameters.json")).Count(l => l.Contains("\"Name\"")), MetaData.Armors!.Count);
        Assert.Contains(Data.Player.Items, i => i.Name == "Falcon");
        // Only errors with one of these two phrases, matched by case, fail the test; other logged
        // errors pass.
        Assert.DoesNotContain(Log.Errors, e => e.Contains("could not be loaded", StringComparison.Ordinal) || e.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Offers must store the expiration as a quoted number of Unix milliseconds, and the list of
    /// graphic profiles must end up inside one document with ID 0.
    /// </summary>
    [Theory]
    [InlineData("Offers", "offers.json", "\"Expiration\":\"1893974400000\"")]
    [InlineData("GraphicProfiles", "graphic_settings.json", "{\"ID\":0,\"Profiles\":[{\"ID\":3,\"ProfileName\":\"Low\",\"ScreenPercent\":75.0,")]
    public void A_shipped_document_converts_into_the_stored_form(string kind, string document, string expected)
    {
        using var folder = new TempFolder();
        var target = Path.Combine(folder.Path, kind + ".json");

        Assert.Equal(0, DataSetCommand.Run([kind, Path.Combine(RepositoryPaths.Content, "config", document), target], TextWriter.Null, TextWriter.Null));

        var written = File.ReadAllText(target);
        Assert.Contains(expected, written);
        // This form of an offer leaves the short code out, while the OfferInserts kind, tested
        // further down, writes it.
        Assert.DoesNotContain("ShortCode", written);
        // Parsing and printing without formatting changes nothing only if the written text is
        // already compact.
        Assert.Equal(Newtonsoft.Json.Linq.JToken.Parse(written).ToString(Newtonsoft.Json.Formatting.None), written);
    }

    [Theory]
    [InlineData("AllCards")]
    [InlineData("WeightSet")]
    [InlineData("ArmorWeightSet")]
    [InlineData("EloSpanSet")]
    [InlineData("ChallengeSequence")]
    [InlineData("CrateCycles")]
    [InlineData("LinearProgressionSequence")]
    [InlineData("Challenges")]
    public void A_shipped_data_set_converts_and_its_conversion_reads_back_to_the_same_text(string kind)
    {
        var shipped = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")))[kind]!;
        // Some sets are stored as an array and others as a single object, but a conversion takes a
        // list of documents, so {"ID":1} is passed as [{"ID":1}].
        var reply = shipped is Newtonsoft.Json.Linq.JArray ? shipped.ToString() : "[" + shipped + "]";

        var written = DataSetConversions.Kinds[kind](reply);

        // The output is fed in again as a reply: a second pass must find nothing left to change.
        Assert.Equal(written, DataSetConversions.Kinds[kind](written));
        // Guards against a stable but lossy conversion; an empty array would also convert to
        // itself and pass the check above.
        Assert.Equal(Newtonsoft.Json.Linq.JArray.Parse(reply).Count, Newtonsoft.Json.Linq.JArray.Parse(written).Count);
    }

    // The shipped sets are authored in the stored layout, so their conversion must give back the same members, in
    // the same order, with the same values; reward entries may gain the members the authors left at their defaults.
    [Theory]
    [InlineData("CrateRewards")]
    [InlineData("Upgrades")]
    [InlineData("SeasonPass")]
    [InlineData("LeaderboardReward")]
    [InlineData("Tutorials")]
    [InlineData("UnlockedScenesPerRegion")]
    [InlineData("ItemsUpgrade")]
    [InlineData("MissionsLoadingRanges")]
    [InlineData("MultiplayerRewards")]
    [InlineData("MissionCashRewards")]
    public void A_shipped_data_set_written_again_holds_its_authored_members_in_order(string kind)
    {
        // The cast makes the test fail for a kind that is shipped as an array; those belong to the
        // theory above.
        var shipped = (Newtonsoft.Json.Linq.JObject)Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")))[kind]!;
        // The store's own document key is not part of the set.
        shipped.Remove("_id");

        var written = Newtonsoft.Json.Linq.JArray.Parse(DataSetConversions.Kinds[kind]("[" + shipped + "]"));

        var document = (Newtonsoft.Json.Linq.JObject)Assert.Single(written);
        // Only the top-level names are compared in order; nested members are covered by the leaf
        // check below.
        Assert.Equal(shipped.Properties().Select(p => p.Name), document.Properties().Select(p => p.Name));
        // Except works one way, so leaves added by the conversion are allowed and only missing or
        // changed ones are listed. Flatten prints and parses its argument again, which makes paths
        // start at the document itself although shipped still sits inside the larger file. Numbers
        // go through decimal, so 5 and 5.0 give the same text.
        Assert.Empty(Flatten(shipped).Except(Flatten(document)));
    }

    // Every leaf as its path and its value, numbers compared by value, in document order.
    static List<string> Flatten(Newtonsoft.Json.Linq.JToken document) =>
        [.. Newtonsoft.Json.Linq.JToken.Parse(document.ToString()).SelectTokens("$..*").Where(t => !t.HasValues && t is Newtonsoft.Json.Linq.JValue or Newtonsoft.Json.Linq.JContainer { HasValues: false })
            .Select(t => t.Path + "=" + (t is Newtonsoft.Json.Linq.JValue { Value: IConvertible number } && t.Type is Newtonsoft.Json.Linq.JTokenType.Integer or Newtonsoft.Json.Linq.JTokenType.Float
                ? Convert.ToDecimal(number, System.Globalization.CultureInfo.InvariantCulture).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : t.ToString(Newtonsoft.Json.Formatting.None)))];

    [Fact]
    public void The_shipped_season_pass_and_challenges_answer_the_pass_and_choice_list_operations()
    {
        using var folder = new TempFolder();
        var meta = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        File.WriteAllText(Path.Combine(folder.Path, "pass.json"), "[" + meta["SeasonPass"] + "]");
        File.WriteAllText(Path.Combine(folder.Path, "challenges.json"), meta["Challenges"]!.ToString());
        using var output = new StringWriter();

        // All three runs append to one writer, so the checks below search the whole output and do
        // not tell which run wrote a line.
        Assert.Equal(0, DataSetCommand.Run(["pass", Path.Combine(folder.Path, "pass.json"), "3"], output, output));
        Assert.Equal(0, DataSetCommand.Run(["pass", Path.Combine(folder.Path, "pass.json"), "2"], output, output));
        Assert.Equal(0, DataSetCommand.Run(["challenges", Path.Combine(folder.Path, "challenges.json")], output, output));

        var season = meta["SeasonPass"]!["Seasons"]!.First(s => (int)s["SeasonNumber"]! == 2);
        // Two passes are expected in the output: the set's own and the override of season 2. The
        // expected text is built with the same writer the game uses, so the layout of the shipped
        // file does not matter.
        foreach (var pass in new[] { meta["SeasonPass"]!["Pass"]!, season["OverrideSettings"]!["Pass"]! })
            Assert.Contains($"{meta["SeasonPass"]!["Name"]}: pass {DataParserForGameSparks.WriteDocument(pass.ToObject<SeasonPassSettings>())}, premium ", output.ToString());
        Assert.Contains($"{meta["Challenges"]![0]!["ID"]}. {meta["Challenges"]![0]!["Name"]}", output.ToString());
    }

    [Fact]
    public void A_wrapped_parameter_reply_and_the_single_offer_form_convert_too()
    {
        var weapons = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "parameters", "WeaponParameters.json"));
        var offers = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "offers.json"));

        // A reply wrapped in a "descriptions" object must convert to the same text as the bare
        // array. The next check shows that the parser itself refuses the wrapper, so the
        // conversion has to unwrap it first.
        Assert.Equal(DataSetConversions.Kinds["WeaponParameters"](weapons), DataSetConversions.Kinds["WeaponParameters"]("{\"descriptions\":" + weapons + "}"));
        Assert.Throws<InvalidDataException>(() => DataParserForGameSparks.GetAllWeaponsParameters("{\"descriptions\":" + weapons + "}"));
        Assert.Contains("\"Cost\":4.99,\"ShortCode\":\"OFFER_STARTER\",\"Expiration\":\"", DataSetConversions.Kinds["OfferInserts"](offers));
    }

    [Fact]
    public void A_folder_without_the_collections_writes_nothing_and_fails()
    {
        using var empty = new TempFolder();
        using var errors = new StringWriter();

        // Missing source collections give exit code 1, while a call without its target folder
        // gives 2.
        Assert.Equal(1, DataSetCommand.Run(["rewrite", empty.Path, Path.Combine(empty.Path, "out")], TextWriter.Null, errors));
        Assert.Equal(2, DataSetCommand.Run(["rewrite", empty.Path], TextWriter.Null, errors));

        // A failed rewrite must not even leave the target folder behind.
        Assert.False(Directory.Exists(Path.Combine(empty.Path, "out")));
        Assert.Contains("WeaponParameters.json could not be read", errors.ToString());
    }

    /// <summary>
    /// Turns an attachment into one comparable text. A null A gives the same text as an empty list,
    /// so the comparison does not tell them apart.
    /// </summary>
    static string Fits(AttachmentDataModel attachment) => attachment.Name + ":" + attachment.T + ":" + string.Join(",", (attachment.A ?? []).Select(w => w.B + w.C));

    /// <summary>
    /// Hides the base method instead of overriding it. The class names IDisposable again in its own
    /// base list, which makes a call through the interface land here; without that, the static
    /// state below would stay set for later tests.
    /// </summary>
    public new void Dispose()
    {
        LoadingRun.Clear();
        Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = null;
        base.Dispose();
    }
}
