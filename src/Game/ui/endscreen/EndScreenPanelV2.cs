/// <summary>The end-of-mission screen's cash won at once, which the menu header counts up once on return.</summary>
public class EndScreenPanelV2 : Behaviour
{
    public static int InstantReward;

    static EndScreenPanelV2() => Runtime.ResetCallbacks += () => InstantReward = 0;
}
