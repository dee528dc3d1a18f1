/// <summary>The menu's reward fly-ins (instant cash, offshore cash, crate) and the three skulls, hidden until shown.</summary>
public class RewardInMenuControl : Behaviour
{
    public RewardInMenu? Instant;
    public RewardInMenu? Offshore;
    public RewardInMenu? Crate;
    public RewardInMenuSkull? Skull1;
    public RewardInMenuSkull? Skull2;
    public RewardInMenuSkull? Skull3;

    protected override void Awake()
    {
        foreach (var skull in new[] { Skull1, Skull2, Skull3 })
            WidgetFill.Show(skull?.gameObject, false);
    }

    /// <summary>Started by the scene's animations; the fly-ins themselves start from their own controls.</summary>
    public void StartReward()
    {
    }
}
