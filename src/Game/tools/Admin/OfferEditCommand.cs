/// <summary>
/// The developer tool's "offers" operation against the local admin API: "list" shows the live sets, "copy FROM TO"
/// pastes one set's content into another and saves it (keeping the target's old content as its backup), "revert ID"
/// swaps a set back with its backup.
/// </summary>
public static class OfferEditCommand
{
    const string Usage = "usage: offers list | copy FROM_ID TO_ID | revert ID";

    /// <summary>
    /// Returns 0 on success, 1 when a caught request or data failure ends the run, and 2 for
    /// arguments that match no operation.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, WwwTestGameSparks? client = null)
    {
        var editor = new ShopOfferSystemDataHandler(client ?? new WwwTestGameSparks(DeveloperSettings.Load(), toolMode: true));
        try
        {
            // Comes before the switch because the case guards look IDs up in the loaded offers;
            // even a usage error is therefore reported only after a load.
            editor.LoadFromServer();
            var productIndex = 0;
            switch (args)
            {
                case ["list"]:
                    break;
                // An unknown ID gives index -1, fails the guard and falls through to the usage
                // text.
                case ["copy", var from, var to] when Index(editor, from) >= 0 && Index(editor, to) >= 0:
                    // The order matters: the source is selected and copied first, then the target
                    // is selected, so that the paste goes into the target.
                    editor.GetParametersForSelectedSet(ref productIndex, Index(editor, from));
                    editor.CopySelectedSet(Index(editor, from));
                    editor.GetParametersForSelectedSet(ref productIndex, Index(editor, to));
                    editor.PasteSelectedSet(ref productIndex);
                    editor.UpdateSelected(editor.GetOffers[Index(editor, to)], editor.GetOffers[Index(editor, to)]);
                    output.WriteLine($"pasted {editor.PasteText} into {to}; its former content is its backup");
                    // Loads again so that the listing below comes from the server's records after
                    // the save.
                    editor.LoadFromServer();
                    break;
                case ["revert", var id] when Index(editor, id) >= 0:
                    var index = Index(editor, id);
                    editor.Revert(editor.GetOffers[index], index, productIndex, new Offer());
                    output.WriteLine($"{id} reverted to its backup");
                    break;
                default:
                    error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception failure) when (failure is HttpRequestException or InvalidOperationException or InvalidDataException)
        {
            error.WriteLine(failure.Message);
            return 1;
        }
        // Reached after each successful operation, so copy and revert also print the whole list.
        foreach (var set in editor.GetOffers)
            output.WriteLine($"{set.ID}: {set.Header} ({set.ShortCode}, {set.Cost}) expires {set.Expiration?.ToString("u") ?? "never"}; {string.Join(", ", set.Products.Select(OfferProductText.Of))}");
        return 0;
    }

    /// <summary>
    /// Gives the position of the first offer with this ID, or -1 when none has it; the comparison
    /// is case-sensitive.
    /// </summary>
    static int Index(ShopOfferSystemDataHandler editor, string id) => editor.GetOffers.ToList().FindIndex(o => o.ID == id);
}
