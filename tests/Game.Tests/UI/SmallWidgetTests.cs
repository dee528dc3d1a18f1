/*
 * Checks three small UI helpers without loading a menu: the row layout of LayoutControl, the
 * character filter of name fields, and the address that OpenUrlPage builds for a translated page.
 * The tests that create game objects open their own EngineSandbox and dispose of it at the end.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.UI;

public class SmallWidgetTests
{
    [Fact]
    public void Every_third_element_opens_a_new_row_and_the_grid_grows_by_a_row_height()
    {
        using var sandbox = new EngineSandbox();
        var grid = new GameObject("Grid", typeof(RectTransform)).AddComponent<LayoutControl>();
        grid.RawWidth = 600f;
        grid.RawHeight = 100f;
        grid.ElementsPerRaw = 3;
        var elements = Enumerable.Range(0, 7).Select(i => new GameObject("E" + i, typeof(RectTransform)).GetComponent<RectTransform>()!).ToList();
        elements.ForEach(grid.AddElement);

        // With three elements to a row, element i belongs in row i / 3, so 0, 3 and 6 open rows 0,
        // 1 and 2, and the seventh element sits alone in the last one.
        Assert.Equal(["Raw_0", "Raw_1", "Raw_2"], new[] { 0, 3, 6 }.Select(i => elements[i].parent!.gameObject.name));
        Assert.Equal("Raw_0", elements[2].parent!.gameObject.name);
        Assert.Equal(324f, grid.GetComponent<RectTransform>()!.sizeDelta.Y);

        grid.Clear();
        Assert.Equal(0, grid.transform.childCount);
        grid.AddElement(new GameObject("Again", typeof(RectTransform)).GetComponent<RectTransform>()!);
        // Row numbering starts over after Clear. If the old element count survived, the new
        // element would land in a later row.
        Assert.Equal("Raw_0", grid.transform.GetChild(0).gameObject.name);
    }

    [Theory]
    [InlineData(' ', false)]
    [InlineData('@', false)]
    [InlineData('-', false)]
    [InlineData('é', true)]
    [InlineData('Ж', true)]
    [InlineData('7', true)]
    [InlineData('.', true)]
    [InlineData('_', true)]
    public void A_name_field_keeps_letters_digits_dots_and_underscores_only(char typed, bool kept)
    {
        // Filter answers with the typed character to keep it or with '\0' to drop it. Position 2
        // is the end of "Ab". The accented and Cyrillic rows show that letters are not limited to
        // ASCII.
        Assert.Equal(kept ? typed : '\0', InputFieldValidation.Filter("Ab", 2, typed));
    }

    [Theory]
    [InlineData(false, "EN", "https://heist-game.example/help")]
    [InlineData(true, "de", "https://heist-game.example/help-DE.html")]
    [InlineData(true, "../../evil", "https://heist-game.example/help-EN.html")]
    [InlineData(true, null, "https://heist-game.example/help-EN.html")]
    public void A_translated_page_takes_only_a_language_the_site_lists(bool translate, string? code, string address)
    {
        using var sandbox = new EngineSandbox();
        Application.contentPath = RepositoryPaths.Content;
        var page = new GameObject("Help").AddComponent<OpenUrlPage>();
        page.urlToOpen = "/help";
        page.Translate = translate;
        // With Translate off the code is ignored and no suffix is added. With it on, "de" is
        // upper-cased to give help-DE.html, while an unlisted or null code falls back to EN, so
        // the raw code never reaches the address.
        Assert.Equal(address, page.Address(MenuWebPages.Current, code));
    }
}
