namespace Game.Desktop.Demos;

/// <summary>Starts the mission's first wave once the scene has its waves, so the demo shows enemies arriving
/// without a player completing the objective that would start it.</summary>
public sealed class DemoWaveStarter : Behaviour
{
    protected override void Update()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        if (!controller.Exists() || controller.Waves.Count == 0)
            return;
        controller.StartWave(0);
        enabled = false;
    }
}
