/// <summary>The card names the mission editor offers in its weapon and attachment pickers.</summary>
public static class MissionEditorCards
{
    /// <summary>Reads the card lists of a reply and sorts the first list's names by card type; a bad reply is logged and changes nothing.</summary>
    public static void LoadAllCards(string responseArg)
    {
        DataParserForGameSparks.AllCardsDesc cards;
        try
        {
            cards = DataParserForGameSparks.GetAllCards(responseArg);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("The editor's card names are not loaded: " + e.Message);
            return;
        }
        MissionManager.AllCards = cards;
        MissionManager.PrimWpnNames = [];
        MissionManager.SecWpnNames = [];
        MissionManager.AttNames = [];
        foreach (var card in cards.description.FirstOrDefault()?.Cards ?? [])
        {
            var names = card?.Type switch
            {
                "Primary" => MissionManager.PrimWpnNames,
                "Secondary" => MissionManager.SecWpnNames,
                "Attachment" => MissionManager.AttNames,
                _ => null,
            };
            names?.Add(card!.Name ?? string.Empty);
        }
    }

    /// <summary>The backup collection of a mission kind.</summary>
    public static string GetCollectionNameToSave(Enumerations.MissionTypeForSaving typeArg) => typeArg switch
    {
        Enumerations.MissionTypeForSaving.SinglePlayer or Enumerations.MissionTypeForSaving.Converted => "SinglePlayerMissionBackups",
        Enumerations.MissionTypeForSaving.Multiplayer => "MultiplayerMissionBackups",
        _ => "TutorialMissionBackups",
    };
}
