namespace Game.Desktop.Demos;

/// <summary>Once everything has started, gives the demo's teammates their health over the network's call one of them a bag, and the label a latency.</summary>
public sealed class MultiplayerHudDemoDriver : Behaviour
{
    const int ShownPing = 45;

    public PingCounter? Ping;
    public (InventoryServer Body, short Hp)[] Hits = [];
    public InventoryServer? Bag;
    bool _done;

    protected override void Update()
    {
        if (_done)
            return;
        _done = true;
        foreach (var (body, hp) in Hits)
            body.SetHp(hp, (short)(hp + 150), 0);
        Bag?.TurnOnBag();
        Ping?.ShowPing(ShownPing);
    }
}
