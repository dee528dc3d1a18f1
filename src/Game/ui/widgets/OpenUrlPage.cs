/// <summary>
/// Opens one of the game's own web pages in the browser; a translated page takes the player's language, and only a
/// language the site has a page for, so a profile's code never ends up in the address as it stands.
/// </summary>
public class OpenUrlPage : Behaviour
{
    public string urlToOpen = string.Empty;
    public bool Translate;

    public void OnClick() => MenuWebPages.Open(Address(MenuWebPages.Current, Data.Player.Language.Code));

    public string Address(MenuWebPages pages, string? languageCode) =>
        pages.Page(Translate ? urlToOpen + "-" + pages.PageLanguage(languageCode) + ".html" : urlToOpen);
}
