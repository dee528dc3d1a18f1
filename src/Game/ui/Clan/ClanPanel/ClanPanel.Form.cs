/*
 * Holds one static clan record that the inputs, steppers and pickers change in place until it is
 * sent to the server. ResetForm refills the record and then calls SetUpSettings, which derives the
 * stepper positions from it, so any other refill needs that call too. CreateClick validates the
 * record before sending it; CreateClanCallback keeps the new clan's id and the price paid, and
 * OnGetClanAfterCreate puts the fetched clan into the player data. SaveClick sends the same
 * record, and SaveClanCallback changes the player's clan only after a reply without errors.
 */
using Assets.DataModels.RuntimeData;
using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>
/// The create/edit form of the clan screen: one shared record that the inputs, the type and requirement steppers and
/// the badge and location pickers write into; creating pays the price on the server, saving sends the editable fields.
/// </summary>
public partial class ClanPanel
{
    /// <summary>
    /// Clan ids are recognised in the search box by their 32 hex digits, so the name limit has to
    /// stay below 32 for a name never to pass as an id.
    /// </summary>
    public const int NameLimit = 15, DescriptionLimit = 100;
    public const string DefaultBadge = "Badge_001";
    static readonly Color InputGrey = new(0.2f, 0.2f, 0.2f, 1f);
    static readonly Color InputRed = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// A type's position must equal its enum number: GetClanTypeValue receives the enum number from
    /// SetClanParameters but the position in this array from ChangeType, and both must lead to the
    /// same text.
    /// </summary>
    static readonly ClanType[] Types = [ClanType.Open, ClanType.Invite, ClanType.Closed];

    /// <summary>The joining levels a clan may ask for: 0, 5 … 70.</summary>
    public static IReadOnlyList<int> RequiredLevel { get; } = [.. Enumerable.Range(0, 15).Select(i => i * 5)];
    public Text? TypeText;
    public Text? RequirementText;
    public Text? LocationText;
    public ImageLoader? BadgeImage;
    public GameObject? CreateButton;
    public GameObject? CreateButtonMask;
    public GameObject? SaveButton;
    public GameObject? CostRow;

    /// <summary>
    /// Positions in Types and RequiredLevel. The steppers move from these and not from the record,
    /// so they must be derived again whenever the record is replaced.
    /// </summary>
    int _indexType, _indexLevel;

    public int IndexLevel => _indexLevel;

    /// <summary>
    /// Builds a new record on each call, so no edits or members carry over from an earlier form.
    /// The location is stored as display text in the language in use at the time of the call.
    /// </summary>
    static Custom_GS_Data.ClanParameters Defaults() => new()
    {
        Name = string.Empty,
        Description = string.Empty,
        Type = ClanType.Open,
        RequiredLevel = 0,
        Location = LocalizationController.GetSingleText("Clan_Location_International"),
        Badge = DefaultBadge,
        Members = [],
    };

    public static void ResetSettings() => ClanParameters = Defaults();

    /// <summary>The form record starts from the defaults, then from the player's own clan when there is one.</summary>
    void ResetForm()
    {
        // The defaults go in first, so a player without a clan gets a blank form, and fields not
        // copied below, such as Members, keep their default.
        ResetSettings();
        if (Data.Player.Clan is { } clan)
        {
            ClanParameters.Name = clan.Name;
            ClanParameters.Description = clan.Description;
            ClanParameters.Type = clan.Type;
            ClanParameters.RequiredLevel = clan.RequiredLevel;
            ClanParameters.Location = clan.Location;
            ClanParameters.Badge = clan.Badge;
            ClanParameters.ID = clan.ID;
        }
        SetUpSettings();
    }

    public void SetUpSettings()
    {
        SetInputColour(NameInput, InputGrey);
        SetInputColour(DescriptionInput, InputGrey);
        SetClanParameters();
        // A type missing from Types gives -1 and leaves the previous position in place.
        _indexType = Array.IndexOf(Types, ClanParameters.Type) is var type and >= 0 ? type : _indexType;
        // A level outside the list gives -1, which becomes position 0. A level of 15 gives
        // position 3; a level of 12 is still shown as 12, but the next step up moves to 5.
        _indexLevel = Math.Max(0, RequiredLevel.ToList().IndexOf(ClanParameters.RequiredLevel));
        // With no badge in the record, the picture already shown stays.
        if (!string.IsNullOrEmpty(ClanParameters.Badge) && BadgeImage.Exists())
        {
            BadgeImage.ImageNameNew = ClanParameters.Badge;
            BadgeImage.ForceReset();
        }
    }

    /// <summary>Fills the texts of the form from the record, without colours, badge or positions.</summary>
    public void SetClanParameters()
    {
        if (DescriptionInput.Exists())
            DescriptionInput.text = ClanParameters.Description ?? string.Empty;
        if (NameInput.Exists())
            NameInput.text = ClanParameters.Name ?? string.Empty;
        WidgetFill.Set(TypeText, GetClanTypeValue((int)ClanParameters.Type));
        WidgetFill.Set(RequirementText, ClanParameters.RequiredLevel.ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
        WidgetFill.Set(LocationText, ClanParameters.Location ?? string.Empty);
    }

    /// <summary>
    /// Any number other than 1 or 2 reads as open.
    /// </summary>
    public static string GetClanTypeValue(int index) => LocalizationController.GetSingleText(index switch
    {
        1 => "Clan_Type_Invite",
        2 => "Clan_Type_Closed",
        _ => "Clan_Type_Open",
    });

    /// <summary>
    /// Moves from the stored position and writes both record and text. From closed, position 2, a
    /// step up gives 3, which wraps to 0, open.
    /// </summary>
    public void ChangeType(int increment)
    {
        _indexType = Wrap(_indexType + increment, Types.Length);
        ClanParameters.Type = Types[_indexType];
        WidgetFill.Set(TypeText, GetClanTypeValue(_indexType));
    }

    /// <summary>
    /// Steps the required level. From position 14, level 70, a step up wraps to level 0; from level
    /// 0, a step down gives -1, which wraps back to 70.
    /// </summary>
    public void ChangeOffshore(int increment)
    {
        _indexLevel = Wrap(_indexLevel + increment, RequiredLevel.Count);
        ClanParameters.RequiredLevel = RequiredLevel[_indexLevel];
        WidgetFill.Set(RequirementText, ClanParameters.RequiredLevel.ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
    }

    // The layout's stepper buttons pass no argument.
    public void NextType() => ChangeType(1);

    public void PreviousType() => ChangeType(-1);

    public void NextOffshore() => ChangeOffshore(1);

    public void PreviousOffshore() => ChangeOffshore(-1);

    /// <summary>
    /// Corrects only an overshoot of one place at either end; larger jumps would come back out of
    /// range, so the increments must be 1, 0 or -1.
    /// </summary>
    static int Wrap(int index, int count) => index == count ? 0 : index == -1 ? count - 1 : index;

    public void OnNameChange() => ClanParameters.Name = Limit(NameInput, NameLimit);

    public void OnDescChange() => ClanParameters.Description = Limit(DescriptionInput, DescriptionLimit);

    /// <summary>
    /// Cuts the text in the input itself, so the player sees exactly what the record stores: 16
    /// typed characters become the first 15 of a name. The grey colour also clears the red left by
    /// Refuse. A missing input yields an empty string.
    /// </summary>
    static string Limit(InputField? input, int limit)
    {
        if (!input.Exists())
            return string.Empty;
        if (input.text.Length > limit)
            input.text = input.text[..limit];
        SetInputColour(input, InputGrey);
        return input.text;
    }

    static void SetInputColour(InputField? input, Color colour)
    {
        if (input.Exists() && input.textComponent.Exists())
            input.textComponent.color = colour;
    }

    /// <summary>
    /// The checks run in order and stop at the first failure, so one tap gives one message.
    /// CheckIfTextIsCorrect returning true leads to refusal here. An unknown cost counts as 0,
    /// which leaves the server to decide whether the cash suffices.
    /// </summary>
    public void CreateClick()
    {
        var cost = RuntimeData.Clan?.CreateCost ?? 0;
        if (IAPManager.Instance.GetPlayerCash() < cost)
            Toast("Menu_Popup_No_Cash_Title");
        else if (string.IsNullOrEmpty(ClanParameters.Name))
            Toast("Clan_Org_Name_Enter");
        else if (string.IsNullOrEmpty(ClanParameters.Description))
            Toast("Clan_Org_Desc_Enter");
        else if (Data.CheckIfTextIsCorrect(ClanParameters.Name))
            Refuse("Name_Error", NameInput);
        else if (Data.CheckIfTextIsCorrect(ClanParameters.Description))
            Refuse("Desc_Error", DescriptionInput);
        else
            GameSparksManager.ClanCreate(ClanParameters, CreateClanCallback);
    }

    static void Toast(string key) => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(key));

    static void Refuse(string key, InputField? input)
    {
        Toast(key);
        SetInputColour(input, InputRed);
    }

    public void CreateClanCallback(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            // Two different error texts both mean too little cash and share one message; an error
            // not recognised here is shown as its raw JSON.
            var error = response.Errors?.GetString("error");
            if (error is "Insufficient funds" or "NOT_ENOUGH_CASH")
                Toast("Menu_Popup_No_Cash_Title");
            else if (error == "Debit unsuccessful")
                Toast("Clan_Debit_Unsuccessful");
            else
                InfoMessageControl.ShowInfoMessage(response.Errors?.JSON ?? string.Empty);
            Debug.Log(" Response: :" + response.Errors?.JSON);
            return;
        }
        _createdClanId = response.ScriptData?.GetString("ClanID") ?? string.Empty;
        // Read before the server's balance overwrites it, because the price paid is the difference
        // between the two.
        var before = IAPManager.Instance.GetPlayerCash();
        // The configured cost stands in when the reply carries no balance.
        _paidForClan = RuntimeData.Clan?.CreateCost ?? 0;
        if (response.ScriptData?.GetNumber("Cash") is { } cash)
        {
            IAPManager.Instance.playerCash = cash;
            // With 1000 before and 700 after, 300 is recorded as paid; a balance that has risen
            // counts as 0.
            _paidForClan = (int)Math.Max(0, before - cash);
        }
        // Must be set before the first fetch, as each failed reply uses one up.
        _clanFetchesLeft = ClanFetchAttempts;
        TurnOnChat();
        Header.Instance?.RefreshHeader();
        FetchCreatedClan();
        ViewControl.Control?.ShowCreateClanPopUp(LocalizationController.GetSingleText("Clan_Edit_Saved"));
    }

    // The clan is paid for once it exists on the server, so a lost fetch of it is asked again before giving up.
    const int ClanFetchAttempts = 3;
    const float ClanFetchRetryDelay = 1f;
    int _clanFetchesLeft, _paidForClan;
    string _createdClanId = string.Empty;

    void FetchCreatedClan()
    {
        // A retry may come due after the menu has gone.
        if (this.Exists())
            GameSparksManager.ClanGetData(_createdClanId, OnGetClanAfterCreate);
    }

    public void OnGetClanAfterCreate(BackendService.LogEventResponse response)
    {
        // An error reply and a reply without a readable clan both end as null and are retried
        // alike.
        var clan = response.HasErrors ? null : ReadClan(response);
        if (clan is null)
        {
            Debug.LogError("Get Clan data failed and response is : " + (response.Errors?.JSON ?? response.JSONString));
            // The count drops before the test, so 3 allows two retries: three fetches in all.
            // After the last failure the player's clan is left as it was.
            if (--_clanFetchesLeft > 0)
                Invoker.InvokeDelayed(FetchCreatedClan, ClanFetchRetryDelay);
            return;
        }
        Debug.Log("Get Clan data succesfull and response is : " + response.JSONString);
        // The player's own entry is looked up in the member list by id and stays null when he is
        // not listed.
        clan.Me = clan.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
        Data.Player.Clan = clan;
        TurnOnChat();
        OnCustomEnable();
        AFManager.LogCreateOrganization(_paidForClan);
        AnalyticsHelper.LogCreatedOrginization(clan);
    }

    /// <summary>The reply's "customClan" record, with its join timer kept in the profile; none when absent.</summary>
    public static Custom_GS_Data.ClanParameters? ReadClan(BackendService.LogEventResponse response)
    {
        // The timer is stored before the clan is looked for, so a reply without a clan still
        // updates it.
        if (response.ScriptData?.GetString("JoinClanTimer") is { Length: > 0 } timer)
            ClanJoinReplies.Restrictions.JoinClanTimer = timer.ToDateTime();
        if (response.ScriptData?.GetObject("customClan") is not { } record)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(record.JSON, Reading);
        }
        catch (JsonException)
        {
            // Malformed JSON gives the same null as a missing record, so callers need only one
            // check.
            return null;
        }
    }

    /// <summary>
    /// The name is not checked, since ShowFormMode offers it as fixed text when editing.
    /// </summary>
    public void SaveClick()
    {
        if (string.IsNullOrEmpty(ClanParameters.Description))
            Toast("Clan_Org_Desc_Enter");
        else if (Data.CheckIfTextIsCorrect(ClanParameters.Description))
            Refuse("Desc_Error", DescriptionInput);
        else
            GameSparksManager.ClanEdit(ClanParameters, SaveClanCallback);
    }

    public void SaveClanCallback(BackendService.LogEventResponse response)
    {
        TurnOnChat();
        if (response.HasErrors)
        {
            ViewControl.Control?.ShowCreateClanPopUp(response.Errors?.JSON ?? string.Empty);
            return;
        }
        // The values come from the record attached to the reply, not from the form. Without that
        // record or a current clan nothing is copied, yet the success popup still appears.
        if (Data.Player.Clan is { } clan && response.CustomData is UpdataPlayerItemsParameters { Reward: Custom_GS_Data.ClanParameters sent })
        {
            clan.Description = sent.Description;
            clan.Badge = sent.Badge;
            clan.Type = sent.Type;
            clan.RequiredLevel = sent.RequiredLevel;
            clan.Location = sent.Location;
            HeaderRow?.SetButton(clan);
            AnalyticsHelper.LogChangedOrginizationInfo(clan);
        }
        ViewControl.Control?.ShowCreateClanPopUp(LocalizationController.GetSingleText("Clan_Edit_Saved"));
    }

    public void BadgeSelect() => ViewControl.Control?.ShowBadgePopUp();

    public void RegionSelect() => ViewControl.Control?.ShowClanCountryListPopUp();

    void ShowFormMode(bool creating)
    {
        WidgetFill.Show(CreateButton, creating);
        WidgetFill.Show(NameInput?.gameObject, creating);
        WidgetFill.Show(SaveButton, !creating);
        WidgetFill.Show(FixedNameText?.gameObject, !creating);
        WidgetFill.Show(CostRow, creating);
        // Uses the same comparison as CreateClick: at a cost of 500, cash of 499 shows the mask
        // and 500 hides it.
        if (creating)
            WidgetFill.Show(CreateButtonMask, IAPManager.Instance.GetPlayerCash() < (RuntimeData.Clan?.CreateCost ?? 0));
    }
}
