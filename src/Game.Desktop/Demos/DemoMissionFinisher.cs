namespace Game.Desktop.Demos;

/// <summary>Completes every objective of the running mission a few seconds in, as a player reaching the van would.</summary>
public sealed class DemoMissionFinisher : Behaviour
{
    const float Delay = 3f;

    protected override void Start() => Invoke(nameof(Finish), Delay);

    void Finish()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
            objective.Status = Enumerations.ObjectiveStatus.Completed;
        MissionManager.CheckMissionEnd();
    }
}
