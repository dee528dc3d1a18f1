/*
 * Carries out what a chat row's buttons do, according to the row's message type. A card request is
 * drawn by UpdateCardRequest and answered by Donate, whose reply in GiveCardFinished updates the
 * player's experience, cash and levels and starts the reward reveal. A join request goes through
 * Answer to Answered, which posts a notice in the clan chat. A match invitation leads to
 * JoinMatch, while ValidateMPMatchButton checks its room and can have the line deleted. The
 * handlers share ClanChatMessage and, for cards, _cardRequest.
 */
using Assets.DataModels;
using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>The row's actions: answering a join request, donating a requested card, joining a clan mate's heist.</summary>
public partial class MessageButton
{
    public Text? NumberOfCardsYouHave;
    public Text? NumberOfCardsDonated;
    public Text? RequestedCardName;
    public ImageLoader? RequestedCardPicture;
    public Image? CardsBar;
    public Button? DonateButton;
    public GameObject? RequestMask;

    /// <summary>
    /// Needs ClanChatMessage to be set beforehand, since the sender's name is read from it without
    /// a null check.
    /// </summary>
    void SetUpRequestMessage()
    {
        WidgetFill.Set(OwnerName, WidgetFill.Plain(ClanChatMessage!.SenderName));
        UpdateCardRequest();
        _messageHight = CardRequestHeight;
        UpdateMessageTimestamp(ClanChatMessage.Message.when);
    }

    /// <summary>
    /// Rebuilds _cardRequest from the message and redraws the row from it. It runs when the row is
    /// set up and again after a donation; rows of another message type are left alone.
    /// </summary>
    public void UpdateCardRequest()
    {
        if (ClanChatMessage is not { Message.type: MessageType.CardRequest })
            return;
        _cardRequest = Data.FillCardRequestData(ClanChatMessage);
        WidgetFill.Set(NumberOfCardsYouHave, _cardRequest.NumberOfCards + " / " + _cardRequest.NumberOfCardsForNextLevel);
        WidgetFill.Set(NumberOfCardsDonated, _cardRequest.CardsGot + " / " + _cardRequest.CardsCanGet);
        // A request that can get no cards shows an empty bar instead of dividing by zero. The cast
        // keeps the fraction: 3 of 10 gives 0.3, where whole-number division would give 0.
        if (CardsBar.Exists())
            CardsBar.fillAmount = _cardRequest.CardsCanGet == 0 ? 0f : (float)_cardRequest.CardsGot / _cardRequest.CardsCanGet;
        if (_cardRequest.RequestedCardData is { Name: { } name } card)
        {
            WidgetFill.Set(RequestedCardName, name);
            RequestedCardPicture?.ShowImage(card.Type == ItemType.Armor ? ResourceManagerUI.GetArmorPath(name) : ResourceManagerUI.GetWeaponPath(name));
        }
        EnableDisableButton(_cardRequest.DonateState);
        WidgetFill.Show(RequestMask, !_cardRequest.Active);
    }

    /// <summary>
    /// Lighter than UpdateCardRequest: it works out the donation state afresh and changes the mask,
    /// leaving counts, name and picture as they are.
    /// </summary>
    public void UpdateCanDonate()
    {
        if (ClanChatMessage is { Message.type: MessageType.CardRequest })
            EnableDisableButton(Data.CanDonate(ClanChatMessage));
    }

    /// <summary>
    /// None differs from CanDonate, so the mask is shown until a later update finds that the player
    /// can donate.
    /// </summary>
    public void DisableButton() => EnableDisableButton(DonateState.None);

    /// <summary>
    /// Works through the mask alone; DonateButton.interactable is a separate lock held from Donate
    /// until GiveCardFinished.
    /// </summary>
    void EnableDisableButton(DonateState state) => WidgetFill.Show(DonateMask, state != DonateState.CanDonate);

    public void ButtonClick()
    {
        PressedButton.Log("Clan_Message" + MessageType + "Button");
        switch (MessageType)
        {
            case MessageType.CardRequest: Donate(); break;
            case MessageType.MultiplayerMatch: JoinMatch(); break;
        }
    }

    void Donate()
    {
        if (ClanChatMessage is null)
            return;
        // The state is worked out again at the tap, because limits or the request may have changed
        // since the row was drawn.
        _cardRequest = Data.FillCardRequestData(ClanChatMessage);
        switch (_cardRequest.DonateState)
        {
            // CanDonate also needs the request's data and the player's clan ID; if either is
            // missing, no other case matches and the tap does nothing.
            case DonateState.CanDonate when ClanChatMessage.Message.data is Custom_GS_Data.ClanRequests request && Data.Player.Clan?.ID is { } clanId:
                // Blocks a second tap while the gift is on its way. The panel-wide call below is
                // made right after sending, without waiting for the reply.
                if (DonateButton.Exists())
                    DonateButton.interactable = false;
                GameSparksManager.ClanGiveCard(clanId, request.WhoId ?? string.Empty, request.Card?.ID ?? 0, GiveCardFinished);
                UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.DisableAllButtons));
                break;
            case DonateState.DoesntHaveCard: Toast("Clan_Donation_No_Card"); break;
            case DonateState.DailyLimitReached: Toast("Clan_Donation_Daily_Limit"); break;
            case DonateState.PerRequestLimitReached: Toast("Clan_Donation_Req_Limit"); break;
            case DonateState.IsMine: Toast("Clan_Donation_Yourself"); break;
            case DonateState.RequestNotActive: Toast("Clan_Donation_Req_Expired"); break;
            case DonateState.LeftClan:
                InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Clan_Msg_Left").Replace("#NAME%", WidgetFill.Plain(ClanChatMessage.SenderName)));
                break;
        }
    }

    static void Toast(string key) => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(key));

    /// <summary>
    /// The server's new experience and cash after a donation, and the donor's item after giving; every level the
    /// experience reaches is applied. A reply without "Update" changes neither and is logged as the server's error.
    /// </summary>
    public void GiveCardFinished(BackendService.LogEventResponse response)
    {
        // Comes before the checks that can return early, so the button is freed after a failed or
        // unreadable reply as well.
        if (DonateButton.Exists())
            DonateButton.interactable = true;
        if (response.HasErrors)
        {
            Debug.LogError("Clan give card Failed and response is : " + response.Errors?.JSON);
            return;
        }
        if (response.ScriptData?.GetObject("Update") is not { } update || JsonConvert.DeserializeObject<Custom_GS_Data.XPandCash>(update.JSON) is not { } gained)
        {
            Debug.LogError("Clan give card reply has no \"Update\": " + response.JSONString);
            return;
        }
        if (response.ScriptData.GetData("CRData") is { } rewards)
            TakeClanRewards(rewards);
        // The sent parameters come back with the reply: methodName is logged as text and GUID is
        // parsed as the card number. "412" logs 412, and a text that is no number logs 0.
        if (Data.Player.Clan is { } clan && response.CustomData is UpdataPlayerItemsParameters sent)
            AnalyticsHelper.LogDonatedCard(clan, Data.Player.PlayerID ?? string.Empty, sent.methodName ?? string.Empty,
                int.TryParse(sent.GUID, System.Globalization.CultureInfo.InvariantCulture, out var card) ? card : 0);
        Debug.Log("Clan give card succes and response is : " + response.JSONString);
        // The card left the donor's item on the server; his own count on the request follows it.
        if (response.ScriptData.GetObject("Item") is { } given)
        {
            GameSparksMessageListener.TakeItem(given.JSON);
            UpdateCardRequest();
        }
        // The server's totals replace the local ones before RaiseLevels, which spends experience
        // from Data.Player.XP. The reveal below uses gained.XP, so it shows the figure from before
        // any level was paid for.
        Data.Player.XP = gained.XP;
        IAPManager.Instance.playerCash = gained.Cash;
        RaiseLevels();
        // Revealed in place over the chat: the header's cash moves to the new balance and the experience flies in.
        EquipItem.RewardsToShow = [new CashReward { Cash = (int)gained.Cash }, new ExpirienceRewardEffect { ExpiriencePoints = gained.XP }];
        FindObjectOfType<ShowCard>(true)?.StartShowReward();
    }

    // The server writes the state's times as milliseconds, as the profile holds them: read as the profile's are.
    static void TakeClanRewards(BackendService.Data rewards)
    {
        // The old state is replaced only once the new one has been built, so a value that cannot
        // be read leaves it whole and the rest of GiveCardFinished still runs.
        try
        {
            Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters(rewards);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            Debug.LogError("Clan give card reply's \"CRData\" cannot be read, the clan reward state is kept: " + e.Message);
        }
    }

    /// <summary>
    /// Turns experience into levels and saves the result. With 250 experience at level 5, and steps
    /// of 100 and then 120, the player ends at level 7 with 30 left.
    /// </summary>
    static void RaiseLevels()
    {
        var levels = MetaData.Upgrades?.CharacterLevelDic;
        // A missing table, level row or step value counts as 0, which means that there is no
        // further level to reach.
        var next = levels?.GetValueOrDefault(Data.Player.Level)?.XpToNextLevel ?? 0;
        // Leaves before the save at the end, so a donation that reaches no new level sends no
        // update from here.
        if (next == 0 || Data.Player.XP < next)
            return;
        while (next != 0 && Data.Player.XP >= next)
        {
            var row = levels![Data.Player.Level];
            // Uses the row of the level being left, so it has to run before Level++. An increase
            // of 10 turns 200 HP into 220, and a further level in the same loop builds on the 220.
            Data.Player.HP = (int)MathF.Round((row.HPIncrease + 100) * Data.Player.HP * 0.01f, MidpointRounding.ToEven);
            Data.Player.Level++;
            Data.Player.XP -= next;
            AnalyticsHelper.LogPlayerLeveledUp();
            next = levels.GetValueOrDefault(Data.Player.Level)?.XpToNextLevel ?? 0;
        }
        // Sent once after the loop, so the server gets the final experience, HP and level however
        // many levels were gained.
        GameSparksManager.Update(Data.ToJsonData([
                new UpdateData(nameof(Data.Player.XP), Data.Player.XP),
                new UpdateData(nameof(Data.Player.HP), Data.Player.HP),
                new UpdateData(nameof(Data.Player.Level), Data.Player.Level)]),
            new UpdataPlayerItemsParameters { methodName = "MessageButton -> GiveCardFinished(bool ResponseWithoutErrors, bool Finished, Custom_GS_Data.XPandCash XpAndCash" },
            GameSparksManager.UpdateFinished);
    }

    public void AcceptClick() => Answer(true);

    public void RejectClick() => Answer(false);

    /// <summary>
    /// The player's own role decides: leaders and co-leaders send the answer, members and elders
    /// are told why they cannot, and with no clan or another role nothing happens after the press
    /// is logged.
    /// </summary>
    void Answer(bool accept)
    {
        PressedButton.Log(accept ? "Clan_MessageAcceptButton" : "Clan_MessageRejectButton");
        switch (Data.Player.Clan?.Me?.Role)
        {
            case ClanRole.Coleader or ClanRole.Leader when Data.Player.Clan.ID is { } clanId:
                GameSparksManager.ClanDeleteMessage(clanId, ClanChatMessage?.ID ?? string.Empty, Sender.ID, accept, MessageType.JoinRequest,
                    accept ? AcceptFinished : RejectFinished);
                break;
            case ClanRole.Member: Toast(accept ? "Clan_Accept_Member_Lock" : "Clan_Reject_Member_Lock"); break;
            case ClanRole.Elder: Toast(accept ? "Clan_Accept_Elder_Lock" : "Clan_Reject_Elder_Lock"); break;
        }
    }

    public void AcceptFinished(BackendService.LogEventResponse response) => Answered(response, true);

    public void RejectFinished(BackendService.LogEventResponse response) => Answered(response, false);

    void Answered(BackendService.LogEventResponse response, bool accepted)
    {
        // A failed answer is handed to the shared delete handler, and no notice is posted.
        if (response.HasErrors)
        {
            GameSparksManager.ClanDeleteMessageFinished(response);
            return;
        }
        if (Data.Player.Clan is not { ID: { } clanId } clan)
            return;
        Debug.Log("<color=green>Message successfully deleted and response is : " + response.JSONString + "</color>");
        // The parts are joined with asterisks in the order text, applicant, answering player, as
        // in "text*Ann*Bob".
        var notice = LocalizationController.GetSingleText(accepted ? "Clan_Accepted_Msg" : "Clan_Rejected_Msg") + "*" + Sender.Name + "*" + Data.Player.DisplayName;
        GameSparksManager.ClanMessage(notice, accepted ? MessageType.InfoAccept : MessageType.InfoReject, null, clanId, GameSparksManager.ClanMessageFinished);
        if (accepted)
            AnalyticsHelper.LogJoinedOrginization(Sender, clan);
    }

    /// <summary>
    /// Joins the invitation's room after two checks: the player must have reached the multiplayer
    /// region, otherwise a message names the region that unlocks it, and the message must carry a
    /// room ID that is not empty.
    /// </summary>
    void JoinMatch()
    {
        if (BelowMultiplayerRegion)
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("MP_Mission_Unlock")
                .Replace("#NUMBER%", (MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return;
        }
        if (ClanChatMessage?.Message.data is not Custom_GS_Data.ClanMatch { RoomID: { Length: > 0 } room })
            return;
        Debug.Log("JOIN ZUROD " + room);
        EquipItem.PlayedMissionType = PlayedMissionType.MultiplayerPvE;
        // The search includes inactive objects, so a panel that is switched off is found too; its
        // lobby is turned on before the join.
        if (FindObjectOfType<MultiplayerMissionPanel>(true) is not { } panel)
            return;
        panel.TurnOnLobby();
        panel.JoinFriendsOrganizationRoom(room);
    }

    /// <summary>Asks whether the invitation's room still exists; the line of a room that is gone is taken out of the chat.</summary>
    public void ValidateMPMatchButton()
    {
        if (MessageType == MessageType.MultiplayerMatch && ClanChatMessage?.Message.data is Custom_GS_Data.ClanMatch { RoomID: { } room })
            GameSparksManager.CheckRoomState(room, this, ValidateMPMatchFinished);
    }

    public void ValidateMPMatchFinished(BackendService.LogEventResponse response)
    {
        // A failed check says nothing about the room, so the line stays in the chat.
        if (response.HasErrors)
        {
            Debug.LogError("check room state failed -> <color=red> " + response.Errors?.JSON + "</color>");
            return;
        }
        Debug.Log("Room state: <color=#aaaaff>" + response.ScriptData?.GetString("Room") + "</color>");
        // Anything but an explicit true counts as a room that is gone, including a reply without
        // data or without "result". The deletion is sent under the player's own ID.
        if (response.ScriptData?.GetBoolean("result") != true && Data.Player.Clan?.ID is { } clanId)
            GameSparksManager.ClanDeleteMessage(clanId, ClanChatMessage?.ID ?? string.Empty, Data.Player.PlayerID ?? string.Empty, false,
                MessageType.MultiplayerMatch, GameSparksManager.ClanDeleteMessageFinished);
    }
}
