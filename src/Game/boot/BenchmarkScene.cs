using Engine.SceneManagement;

/// <summary>The scene start-up loads to measure the device: one object carrying the <see cref="BenchMark"/>.</summary>
public static class BenchmarkScene
{
    public const string Name = "BenchmarkScene";

    public static void Register(int buildIndex) => SceneManager.Register(buildIndex, Name, Build);

    public static void Build(Scene scene) => new GameObject(nameof(BenchMark)).AddComponent<BenchMark>();
}
