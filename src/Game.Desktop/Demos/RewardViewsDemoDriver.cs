namespace Game.Desktop.Demos;

/// <summary>Once the demo scene is awake: ranks the crew, opens the statistics page as the end screen's button does, and starts the diamonds.</summary>
public class RewardViewsDemoDriver : Behaviour
{
    const float DiamondsDelay = 0.2f;

    public EndScreenStatsPanel? Page;
    public DiamondsControl? Diamonds;

    protected override void Start()
    {
        if (Page.Exists())
        {
            Page.Init();
            if (Page.PanelUtility.Exists())
                Page.PanelUtility.IsActive = true;
        }
        if (Diamonds.Exists())
            Diamonds.Invoke(nameof(DiamondsControl.ShowDiamonds), DiamondsDelay);
    }
}
