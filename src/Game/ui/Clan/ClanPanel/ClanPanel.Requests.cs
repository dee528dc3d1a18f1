/*
 * Picks which of three button objects is visible from canMakeRequest and the player's request
 * cooldown, and writes the countdown while a cooldown is set. UpdateRequestButtons calls
 * ShowRequestFace only when a wrong face is active. Whether the request button takes taps is
 * separate: EnableReqButton and DisableReqButton act on the component cached by FindRequestButton,
 * which must have run first. DeleteRequest applies a pushed server message to a row already in the
 * list.
 */
using Engine.UI;
using Newtonsoft.Json;

/// <summary>
/// The card request button of the clan screen: its three faces (request, the countdown to the next request, not
/// possible), their taps, and the request rows the server changes.
/// </summary>
public partial class ClanPanel
{
    public GameObject? RequestButton;
    public GameObject? NextRequestButton;
    public GameObject? DisabledRequestButton;
    public Text? NextRequestTime;

    /// <summary>
    /// Null until FindRequestButton has found the component; until then, enabling or disabling does
    /// nothing.
    /// </summary>
    Button? _reqButton;

    void FindRequestButton() => _reqButton = RequestButton.Exists() ? RequestButton.GetComponent<Button>() : null;

    // The face follows the cooldown every frame; whether a request is possible at all is fixed at each opening.
    void UpdateRequestButtons(DateTime now)
    {
        if (Data.Player.Clan is null)
            return;
        var cooldown = Data.Player.ClanRewards?.RequestCooldown;
        // A cooldown counts for as long as it is set, even once its time has passed; the request
        // face returns only when the value is cleared.
        if (canMakeRequest && cooldown is { } until)
        {
            // Switches only away from another active face, so with all three hidden none is turned
            // on.
            if (Shown(RequestButton) || Shown(DisabledRequestButton))
                ShowRequestFace(NextRequestButton);
            if (!NextRequestTime.Exists())
                return;
            var left = Data.FormatTimeHours((until - now).TotalSeconds);
            NextRequestTime.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
            // Empty formatted time shows the fetching text instead. Otherwise the placeholder
            // becomes a colon and line break, and the time is appended at the end.
            NextRequestTime.text = left.Length == 0
                ? LocalizationController.GetSingleText("Fetching_Time")
                : LocalizationController.GetSingleText("Clan_Next_Req_Delay").Replace("#TIME%", ":\n", StringComparison.Ordinal) + left;
        }
        else if (canMakeRequest)
        {
            if (Shown(NextRequestButton) || Shown(DisabledRequestButton))
                ShowRequestFace(RequestButton);
        }
        else if (Shown(RequestButton) || Shown(NextRequestButton))
            ShowRequestFace(DisabledRequestButton);
    }

    static bool Shown(GameObject? face) => face.Exists() && face.activeSelf;

    /// <summary>
    /// Compares references, so showing one face hides the other two in the same call.
    /// </summary>
    void ShowRequestFace(GameObject? face)
    {
        WidgetFill.Show(RequestButton, face == RequestButton);
        WidgetFill.Show(NextRequestButton, face == NextRequestButton);
        WidgetFill.Show(DisabledRequestButton, face == DisabledRequestButton);
    }

    public void CardRequest() => ViewControl.Control?.ShowCardRequestPopUp();

    public void ShowNextRequestInfo() => ClanCardRequest.ShowNextRequestInfo();

    public void ShowDisabledRequestInfo() => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Dis_Req_Info"));

    public void EnableReqButton() => SetRequestInteractable(true);

    public void DisableReqButton() => SetRequestInteractable(false);

    void SetRequestInteractable(bool on)
    {
        if (_reqButton.Exists())
            _reqButton.interactable = on;
    }

    /// <summary>A request the server changed: its row takes the new card counts and state.</summary>
    public void DeleteRequest(Custom_GS_Data.ScriptMessage message)
    {
        // A message for a request that has no row here is ignored.
        if (_scriptList.FirstOrDefault(r => r.ClanChatMessage?.ID == message.MessageID) is not { ClanChatMessage: { } shown } row)
            return;
        // The payload is decoded twice, because its data field is itself a string of JSON. If
        // either layer yields nothing usable, the row stays unchanged.
        var pushed = JsonConvert.DeserializeObject<Custom_GS_Data.message>(message.MsgObj, Reading);
        if (pushed?.data is not string text || JsonConvert.DeserializeObject<Custom_GS_Data.ClanRequests>(text, Reading) is not { } changed)
            return;
        if (shown.Message.data is Custom_GS_Data.ClanRequests request)
        {
            // The request is updated in place, so its other fields survive; this has to precede
            // the row's redraw below.
            request.Card = changed.Card;
            request.Active = changed.Active;
        }
        row.UpdateCardRequest();
        Debug.Log("Clan card request " + message.MessageID + " now counts " + changed.Card?.Got + " / " + changed.Card?.CanGet);
    }
}
