using Engine.UI;

/// <summary>The try-and-buy popup ("TryAndBuyPopup"): closing it gives the lent loadout back; its button starts the job.</summary>
public class TryAndBuyPopup : PopupBase
{
    public Text? WeaponName;
    public SummaryButton? Card;
    public Button? StartJobButton;

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        EquipItem.PaygateLoadOut.Clear();
    }

    public void StartJob() => TryAndBuyStart.StartJob(StartJobButton);
}
