using static Enumerations;

/// <summary>
/// Asks the clan for an item's cards: a card request line in the clan chat. The clan screen's request button stays
/// blocked while the line is on its way.
/// </summary>
public static class ClanCardRequest
{
    public static void Post(string itemName, CardType type, CardRarity rarity)
    {
        if (Data.Player.Clan?.ID is not { } clanId)
            return;
        UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.DisableReqButton));
        var request = new Custom_GS_Data.ClanRequests
        {
            ClanId = clanId,
            WhoId = Data.Player.PlayerID,
            Active = true,
            Timestamp = Data.ServerTime is { } now ? new DateTimeOffset(now, TimeSpan.Zero).ToUnixTimeMilliseconds() : 0,
            Card = new Custom_GS_Data.Card
            {
                Name = itemName,
                Type = type.ToString(),
                Rarity = rarity.ToString(),
                CanGet = Data.ClanRequestLimit(rarity.ToString()),
            },
        };
        GameSparksManager.ClanMessage(string.Empty, MessageType.CardRequest, request, clanId, Posted);
        PopupController.Instance?.HideAll();
    }

    static void Posted(BackendService.LogEventResponse reply)
    {
        UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.EnableReqButton));
        GameSparksManager.ClanMessageFinished(reply);
    }
}
