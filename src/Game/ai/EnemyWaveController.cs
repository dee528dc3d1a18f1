/// <summary>The scene's enemy waves, in document order.</summary>
public class EnemyWaveController : Behaviour
{
    const float WaveLineSeconds = 3f;

    public List<EnemyWaveNew> Waves = [];

    /// <summary>Starts the wave at <paramref name="index"/> with its dialogue line; a cancelled wave stays down.</summary>
    public void StartWave(int index)
    {
        var wave = Waves[index];
        if (wave.Canceled)
            return;
        if (ResourceManager.DiscussionSc.Exists())
            ResourceManager.DiscussionSc!.ShowText(string.Empty, "wave " + index + " - " + wave.Description, WaveLineSeconds, false);
        wave.Started = true;
    }

    /// <summary>Stops the wave at <paramref name="index"/> for good: no longer started nor in progress, and cancelled.</summary>
    public void EndWave(int index)
    {
        var wave = Waves[index];
        wave.Started = false;
        wave.WaveInProgress = false;
        wave.Canceled = true;
    }
}
