public partial class MissionManager
{
    /// <summary>The key of condition group k of a wave item is this prefix followed by k.</summary>
    internal const string GroupKeyPrefix = "Group ";

    /// <summary>Builds <see cref="EnemyWavesManager"/> from <see cref="WavesData"/>, registering the wave characters for pooling.</summary>
    public static void LoadWavesFromJSON() => Logged(MissionWaveBuilder.Build, "waves");

    /// <summary>True when <see cref="EnemiesForPoolList"/> does not exist or holds an entry of that name.</summary>
    public static bool PoolHasEnemy(string nameArg) => Built.Pools(nameArg);

    /// <summary>Connects every wave to its spawn points in the scene, making the ones that are missing.</summary>
    public static void FindSpawningPoints() => MissionWaveBuilder.ConnectSpawningPoints();

    /// <summary>Gives every wave type with a stored area size but no area object a new area.</summary>
    public static void FindWaveArea() => MissionWaveBuilder.CreateMissingAreas();
}
