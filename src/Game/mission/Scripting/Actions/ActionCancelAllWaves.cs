/// <summary>Cancels every wave of the scene, unless an intro plays or the mission has ended.</summary>
public class ActionCancelAllWaves : TriggerAction
{
    public override void ExecuteAction()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || !controller.Exists())
            return;
        for (var i = 0; i < controller.Waves.Count; i++)
            controller.EndWave(i);
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
