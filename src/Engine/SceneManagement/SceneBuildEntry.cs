namespace Engine.SceneManagement;

/// <summary>One scene of the build list: its index, its name and the code that creates its objects.</summary>
internal sealed record SceneBuildEntry(int buildIndex, string name, Action<Scene> builder);
