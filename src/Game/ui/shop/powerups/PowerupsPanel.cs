using Engine.UI;
using static Enumerations;

/// <summary>
/// The power-ups popup before a heist: the catalogue's power-ups, each on one of the popup's buttons at the price of
/// the next one, and the start button that goes on to the heist or the matchmaking.
/// </summary>
public class PowerupsPanel : PopupBase
{
    public List<PowerupButton> Powerups = [];
    public Dictionary<string, CanvasGroup> ButtonsCanvases = [];
    public Text? Description;
    public Text? ButtonText;
    public Button? StartZurodButton;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    static bool Multiplayer => EquipItem.PlayedMissionType is PlayedMissionType.MultiplayerSkull or PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP;

    public override void OnCustomEnable()
    {
        base.OnCustomEnable();
        Data.CleanLocalBuffer();
        var word = Multiplayer ? "Zurod" : "Job";
        Localised(Description, LocalizationController.GetSingleText("Powerups_Desc")
            .Replace("#JOB%", LocalizationController.GetSingleText("Mission_Type_" + word), StringComparison.Ordinal));
        Localised(ButtonText, LocalizationController.GetSingleText("Start_" + word));
        SetUpPowerupButtons();
        EnableAllButtons();
    }

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        EquipItem.SelectedMission = null;
    }

    /// <summary>Deals the catalogue's power-ups onto the buttons in catalogue order; a button left over, or one without a price for the next step, is hidden.</summary>
    public void SetUpPowerupButtons()
    {
        ButtonsCanvases = [];
        var offers = IAPManager.Instance?.VirtualGoods.Values.Where(g => g.RewardType == RewardType.Powerup).Select(PowerupButton.Offer).ToList() ?? [];
        for (var i = 0; i < Powerups.Count; i++)
        {
            var button = Powerups[i];
            var shown = i < offers.Count && button.SetUpPowerUp(offers[i]);
            WidgetFill.Show(button.gameObject, shown);
            if (shown && button.CanvasGroup.Exists())
                ButtonsCanvases[offers[i].ShortCode!] = button.CanvasGroup!;
        }
    }

    public void EnableAllButtons()
    {
        if (StartZurodButton.Exists())
            StartZurodButton.interactable = true;
        foreach (var button in Powerups.Where(b => !b.Purchased))
            button.EnableButton();
    }

    public void DisableStartButton()
    {
        if (StartZurodButton.Exists())
            StartZurodButton.interactable = false;
    }

    public void OnStartZurod()
    {
        if (EquipItem.PlayedMissionType is PlayedMissionType.Singleplayer or PlayedMissionType.SingleplayerCampaign or PlayedMissionType.SinglePlayerLinearProgression)
        {
            if (FindObjectOfType<MissionPanelNew>() is { } mission)
            {
                DisableStartButton();
                mission.StartZurod();
            }
            return;
        }
        // The match is made by the search this start begins, so none is held yet when the mission panel's BOOST opened the popup.
        if (FindObjectOfType<MultiplayerMissionPanel>() is not { } match)
            return;
        if (EquipItem.MultiplayerType is MultiplayerType.MatchMaking or MultiplayerType.PvP)
        {
            DisableStartButton();
            match.TurnOnLobby();
            match.OnFindCrew();
        }
        else if (EquipItem.MultiplayerType == MultiplayerType.PlayingWithFriends)
        {
            DisableStartButton();
            match.TurnOnLobby();
            match.OnInviteFriends();
        }
    }

    static void Localised(Text? label, string text)
    {
        if (!label.Exists())
            return;
        label.isRightToLeftText = Arabic;
        WidgetFill.Set(label, text);
    }
}
