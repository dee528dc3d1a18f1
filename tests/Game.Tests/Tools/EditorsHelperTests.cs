/*
 * Tests EditorsHelper.SaveLocalFile, which writes a JSON document to
 * data/meta/<collection>/<id>.json below a root folder and returns whether it did. Keys are sorted
 * so that equal documents give equal bytes, and bad names, bad JSON or a missing root must leave
 * no file behind. Each test works in a temporary root with a unique name, which Dispose deletes.
 */
using Engine;

namespace Game.Tests.Editor;

public sealed class EditorsHelperTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "editor-data-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Only "data" is made here; the writer itself has to create "meta" and the collection folder
    /// beneath it.
    /// </summary>
    public EditorsHelperTests() => Directory.CreateDirectory(Path.Combine(folder, "data"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Line endings are normalised so that the expected texts hold on Windows too.
    /// </summary>
    string Saved(string collection, string id) =>
        File.ReadAllText(Path.Combine(folder, "data", "meta", collection, id + ".json")).ReplaceLineEndings("\n");

    [Fact]
    public void A_document_is_written_with_sorted_keys_and_indented()
    {
        Assert.True(new EditorsHelper(folder).SaveLocalFile("SPOriginalMissionsV2", "abc", """{"b":1,"a":{"d":2,"c":[3]}}""", false));

        Assert.Equal("{\n  \"a\": {\n    \"c\": [\n      3\n    ],\n    \"d\": 2\n  },\n  \"b\": 1\n}", Saved("SPOriginalMissionsV2", "abc"));
    }

    /// <summary>
    /// Underscore sorts before digits and digits before letters. Letters compare without case
    /// first, and lower case wins a tie at the first difference, giving ab, aB, Ab, AB. A plain
    /// ordinal sort would fail here: it gives A,a,b for the first case and puts _id last in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData("""{"b":1,"A":2,"a":3}""", "a,A,b")]
    [InlineData("""{"ID":1,"_id":2,"Name":3}""", "_id,ID,Name")]
    [InlineData("""{"x1":1,"x_":2,"xa":3,"X":4}""", "X,x_,x1,xa")]
    [InlineData("""{"Ab":1,"aB":2,"ab":3,"AB":4}""", "ab,aB,Ab,AB")]
    public void Members_come_out_in_dictionary_order(string record, string expected)
    {
        new EditorsHelper(folder).SaveLocalFile("missions", "abc", record, false);

        Assert.Equal(expected, string.Join(",", Newtonsoft.Json.Linq.JObject.Parse(Saved("missions", "abc")).Properties().Select(p => p.Name)));
    }

    [Fact]
    public void Reordered_records_give_the_same_bytes_and_objects_inside_arrays_are_sorted_in_place()
    {
        var writer = new EditorsHelper(folder);
        writer.SaveLocalFile("missions", "one", """{"Waves":[{"z":1,"a":2},{"y":3,"b":4}],"_id":{"$oid":"65a1"},"ID":7}""", false);
        writer.SaveLocalFile("missions", "two", """{"ID":7,"_id":{"$oid":"65a1"},"Waves":[{"a":2,"z":1},{"b":4,"y":3}]}""", false);

        // FilePath names the latest save, here two.json. Array elements keep their places; only
        // the keys inside them are sorted.
        Assert.Equal(File.ReadAllBytes(writer.FilePath!), File.ReadAllBytes(Path.Combine(folder, "data", "meta", "missions", "one.json")));
        Assert.Equal("""{"_id":{"$oid":"65a1"},"ID":7,"Waves":[{"a":2,"z":1},{"b":4,"y":3}]}""",
            Newtonsoft.Json.Linq.JToken.Parse(Saved("missions", "one")).ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_second_shorter_save_replaces_the_whole_file()
    {
        var writer = new EditorsHelper(folder);
        writer.SaveLocalFile("missions", "abc", """{"Description":"a long mission description","Waves":[1,2,3,4,5]}""", false);
        // The second text is shorter, so writing over the first without truncating would leave its
        // tail after the closing brace.
        writer.SaveLocalFile("missions", "abc", """{"a":1}""", false);

        Assert.Equal("{\n  \"a\": 1\n}", Saved("missions", "abc"));
    }

    [Fact]
    public void Without_a_root_the_settings_name_it()
    {
        using var data = new TempDataFolder();
        // The constructor without arguments takes its root from this setting, so it has to be
        // stored first.
        KeyValueStore.SetString("NakamaPath", folder);

        Assert.True(new EditorsHelper().SaveLocalFile("missions", "abc", "{}", false));

        Assert.Equal("{}", Saved("missions", "abc"));
    }

    /// <summary>
    /// The rooted case matters because Path.Combine drops the earlier parts when a later one is
    /// rooted. Backslash and drive prefix must be refused on every system, even where a file name
    /// may contain them.
    /// </summary>
    [Theory]
    [InlineData("..", "abc")]
    [InlineData("missions", "..")]
    [InlineData("../outside", "abc")]
    [InlineData("missions", "../../escape")]
    [InlineData("missions", "sub\\file")]
    [InlineData("/etc", "passwd")]
    [InlineData("missions", "C:evil")]
    [InlineData("missions", "")]
    public void Names_that_are_not_plain_file_names_write_nothing(string collection, string id)
    {
        Assert.False(new EditorsHelper(folder).SaveLocalFile(collection, id, "{}", false));

        Assert.Empty(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Without_the_data_folder_or_with_a_text_that_is_not_json_nothing_is_written()
    {
        Assert.False(new EditorsHelper(Path.Combine(folder, "missing")).SaveLocalFile("missions", "abc", "{}", false));
        Assert.False(new EditorsHelper(folder).SaveLocalFile("missions", "abc", "{broken", false));

        Assert.Empty(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories));
    }
}
