/// <summary>The scene's environment state; here, whether an enemy wave is in progress.</summary>
public class EnvironmentalManager : Behaviour
{
    public static bool WaveInProgress;
}
