using Engine.Rendering;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank level of the heist demo seen from above with the influence overlay on: a crew marker stands in the lobby
/// and its pressure spreads over the graph, red round it, blue at the covers that shelter from it.
/// </summary>
public static class InfluenceDemo
{
    public const string Option = "influence";
    public const string Name = "InfluenceDemo";
    const int DemoIndex = 148;
    static readonly Vector3 CrewPosition = new(8f, 0f, -5f);

    public static void Register() => BankOverview.Register(DemoIndex, Name, OnBankLoaded);

    static void OnBankLoaded()
    {
        DebugDraw.enabled = true;
        ResourceManager.Players.Add(new GameObject("DemoCrew") { transform = { position = CrewPosition } }.transform);
        BankOverview.Camera("InfluenceDemoCamera", new Vector3(8f, 20f, -3.5f), 90f);
    }
}
