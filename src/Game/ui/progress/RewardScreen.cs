using Engine.UI;

/// <summary>
/// The reward screen: titled with the crate being opened (or as rewards), it starts the reveal of the rewards to show
/// each time it is shown; the reveal itself leaves the screen when its last card has gone.
/// </summary>
public class RewardScreen : Behaviour
{
    public Text? _titleText;
    public ShowCard? _showCard;

    public void OnCustomEnable()
    {
        var crate = (EquipItem.RewardsToShow ?? []).OfType<InsideCrateModel>().FirstOrDefault();
        WidgetFill.Set(_titleText, crate is null ? LocalizationController.GetSingleText("Reward_Title")
            : Data.GetLocalizedCrateNameToUpper(crate.CrateType));
        ShowCard.ShowRewardInProgress = false;
        // Started with the frame's delayed calls, once the caller that opened the screen has finished filling it.
        if (_showCard.Exists())
            _showCard.Invoke(nameof(ShowCard.StartShowReward), 0f);
    }
}
