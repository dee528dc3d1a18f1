using Engine.UI;

/// <summary>
/// The mission panel's try-and-buy block: a weapon lent for one job, held in the pay-gate loadout. It shows nothing of
/// its own; opening the mission panel drops any lent loadout, and its start button starts the chosen job.
/// </summary>
public class TryAndBuyPanel : Behaviour
{
    public Text? WeaponName;
    public SummaryButton? Card;
    public Button? StartJobButton;

    public void ShowPanel()
    {
    }

    public void ResetPanel() => EquipItem.PaygateLoadOut.Clear();

    public void StartJob() => TryAndBuyStart.StartJob(StartJobButton);
}
