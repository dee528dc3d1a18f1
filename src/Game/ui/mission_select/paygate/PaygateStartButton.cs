using Engine.UI;

/// <summary>A pay gate's start button; what it offers depends on what the gate still asks for.</summary>
public class PaygateStartButton : Behaviour
{
    public enum PaygateState
    {
        MissingLevel = 0,
        MissingOffshore = 1,
        MissingJobs = 2,
        AutoEquip = 3,
        ChooseEquip = 4,
        Upgrade = 5,
        ChooseUpgrade = 6,
        OfferDeal = 7,
        Ready = 8,
    }

    public Text? ButtonText;
    public Image? Mask;
    public Button? StartButton;
    public LoadLevelWithDeltaDNA? _loader;
    public PaygateState _paygateState;

    public bool IsOffer => _paygateState == PaygateState.OfferDeal;
}
