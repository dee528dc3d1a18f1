namespace Engine;

/// <summary>Waits for real time, whatever Time.timeScale is.</summary>
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    public float waitTime { get; set; } = time;
}
