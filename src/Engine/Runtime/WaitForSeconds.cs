namespace Engine;

/// <summary>Waits for scaled game time: stands still while Time.timeScale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
