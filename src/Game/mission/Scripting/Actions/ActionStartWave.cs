/// <summary>Starts the wave at "Index"; a cancelled wave does not start.</summary>
public class ActionStartWave : WaveAction
{
    public override void ExecuteAction() => Controller()?.StartWave(WaveIndex);
}
