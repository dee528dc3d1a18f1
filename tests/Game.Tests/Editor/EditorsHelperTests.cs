/*
 * Checks EditorsHelper.SaveLocalFile against a real directory: a document is saved as the id plus
 * .json in a sub-folder named after its collection, while refused input returns false and leaves
 * the folder empty. xUnit builds a new instance for each test case, so the constructor and Dispose
 * give each case its own folder under the temp path and delete it with its contents afterwards.
 */
namespace Game.Tests.Editor;

public sealed class EditorsHelperTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "editor-data-" + Guid.NewGuid().ToString("N"));

    public EditorsHelperTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_document_is_written_with_sorted_keys_and_indented()
    {
        Assert.True(new EditorsHelper(folder).SaveLocalFile("SPOriginalMissionsV2", "abc", """{"b":1,"a":{"d":2,"c":[3]}}""", false));

        // Line endings are unified so the comparison holds on every platform. The input has b
        // before a and d before c, so the expected text shows that sorting reaches nested objects
        // too.
        var text = File.ReadAllText(Path.Combine(folder, "SPOriginalMissionsV2", "abc.json")).ReplaceLineEndings("\n");
        Assert.Equal("{\n  \"a\": {\n    \"c\": [\n      3\n    ],\n    \"d\": 2\n  },\n  \"b\": 1\n}", text);
    }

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

        // Directories count here as well, so neither the missing data folder nor a collection
        // folder may be left behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}
