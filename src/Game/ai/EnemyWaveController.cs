/// <summary>The scene's enemy waves, in document order.</summary>
public class EnemyWaveController : Behaviour
{
    public List<EnemyWaveNew> Waves = [];
}
