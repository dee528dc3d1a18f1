namespace Game.Tests.PlayThrough;

/// <summary>
/// What happened in a mission, frame by frame since its start: objectives changing status, waves starting, scripted
/// triggers firing, enemies dying, the cash in the player's bag changing, the bag handed in, and the end with its result. Two runs from one seed at one step
/// give the same lines.
/// </summary>
public sealed class MissionEventLog
{
    readonly Dictionary<string, Enumerations.ObjectiveStatus> objectives = [];
    readonly HashSet<int> wavesStarted = [];
    readonly HashSet<int> triggersFired = [];
    readonly List<EnemyAi_Container> living = [];
    int bag, frame;
    bool ended, carrying;

    public List<string> Lines { get; } = [];

    /// <summary>The objectives completed, in the order they completed.</summary>
    public List<string> Completed { get; } = [];

    /// <summary>Looks at the mission after a frame.</summary>
    public void Observe()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objectives.TryGetValue(objective.Name, out var status) && status == objective.Status)
                continue;
            objectives[objective.Name] = objective.Status;
            Add($"objective {objective.Name} {objective.Status}");
            if (objective.Status == Enumerations.ObjectiveStatus.Completed)
                Completed.Add(objective.Name);
        }
        var waves = ResourceManager.EnemyWaveControllerScript?.Waves ?? [];
        for (var i = 0; i < waves.Count; i++)
        {
            if (waves[i].Started && wavesStarted.Add(i))
                Add($"wave {i} started");
        }
        var triggers = ActionManager.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i].AllActionsStarted && triggersFired.Add(i))
                Add($"trigger {i} fired: {triggers[i].Description}");
        }
        // A dying enemy leaves the list of the living in the frame it dies.
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (!living.Contains(enemy))
                living.Add(enemy);
        }
        foreach (var enemy in living.Where(e => e.SensoryData.IsDead).ToList())
        {
            living.Remove(enemy);
            Add($"kill {enemy.name}");
        }
        var inventory = ResourceManager.PlayerContainer?.InventorySc;
        var inBag = inventory?.MoneyInBag.Sum(c => c.Quantity) ?? 0;
        if (inBag != bag)
            Add($"bag {bag = inBag}");
        var carried = inventory?.Bag is { activeSelf: true };
        if (carrying && !carried)
            Add("bag handed in");
        carrying = carried;
        if (MissionManager.MissionEnded && !ended)
        {
            ended = true;
            Add($"end {(HUDControl.IsMissionSucces ? "completed" : "failed")}");
        }
        frame++;
    }

    public bool Ended => ended;

    /// <summary>Ends the log with why the play stopped before the mission ended.</summary>
    public void Stopped(string why) => Add($"stopped: {why}");

    void Add(string line) => Lines.Add($"{frame} {line}");
}
