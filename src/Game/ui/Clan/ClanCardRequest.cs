using static Enumerations;

/// <summary>
/// Asks the clan for an item's cards: a card request line in the clan chat. The clan screen's request button stays
/// blocked while the line is on its way; a request that went through starts the cooldown until the next one.
/// </summary>
public static class ClanCardRequest
{
    /// <summary>The seconds until the next request is allowed; 0 or less when one may be made now.</summary>
    public static double SecondsToNextRequest() =>
        Data.Player.ClanRewards?.RequestCooldown is { } until && Data.ServerTime is { } now ? (until - now).TotalSeconds : 0d;

    public static void ShowNextRequestInfo() =>
        InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Next_Req_Info").Replace("#TIME%", Data.FormatTimeHours(SecondsToNextRequest()), StringComparison.Ordinal));

    public static void Post(string itemName, CardType type, CardRarity rarity)
    {
        if (Data.Player.Clan?.ID is not { } clanId)
            return;
        // A picker left open past a request made elsewhere must not post a second one.
        if (SecondsToNextRequest() > 0)
        {
            PopupController.Instance?.HideAll();
            ShowNextRequestInfo();
            return;
        }
        // Donors are matched to the request by the catalogue card's id; a request without one could never be filled.
        var card = Data.FindCard(itemName, type);
        if (card.ID <= 0)
        {
            Debug.LogError("Clan card request: the card catalogue has no " + type + " card \"" + itemName + "\".");
            return;
        }
        UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.DisableReqButton));
        var request = new Custom_GS_Data.ClanRequests
        {
            UID = Guid.NewGuid().ToString("N"),
            ClanId = clanId,
            WhoId = Data.Player.PlayerID,
            Active = true,
            Timestamp = Data.ServerTime is { } now ? new DateTimeOffset(now, TimeSpan.Zero).ToUnixTimeMilliseconds() : 0,
            Card = new Custom_GS_Data.Card
            {
                ID = card.ID,
                Name = itemName,
                Type = type.ToString(),
                Rarity = rarity.ToString(),
                UnlocksAtEloSpan = card.UnlocksAtEloSpan,
                WeaponClass = card.WeaponClass.ToString(),
                Got = 0,
                CanGet = Data.ClanRequestLimit(rarity.ToString()),
            },
        };
        GameSparksManager.ClanMessage(string.Empty, MessageType.CardRequest, request, clanId, Posted);
        PopupController.Instance?.HideAll();
    }

    static void Posted(BackendService.LogEventResponse reply)
    {
        GameSparksManager.ClanMessageFinished(reply);
        if (!reply.HasErrors && Data.ServerTime is { } now)
        {
            (Data.Player.ClanRewards ??= new()).RequestCooldown = now.AddMinutes(Assets.DataModels.RuntimeData.RuntimeData.Clan?.ReqDisableMinutes ?? 0);
            Data.LocalNotificationClanRequestCard();
        }
        UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.EnableReqButton));
    }
}
