/// <summary>The in-mission statistics panel.</summary>
public class StatsPanel : Behaviour;
