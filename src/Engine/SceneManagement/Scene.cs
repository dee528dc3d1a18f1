namespace Engine.SceneManagement;

/// <summary>A handle to a scene; default (and an unloaded scene) is not valid.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal readonly SceneData? data;

    internal Scene(SceneData? data) => this.data = data;

    public string name => data?.name ?? string.Empty;

    /// <summary>The scene's index in the build list, or -1 for scenes not from it ("DontDestroyOnLoad", the start-up scene).</summary>
    public int buildIndex => data?.buildIndex ?? -1;

    public bool isLoaded => data?.isLoaded ?? false;

    public int handle => data?.handle ?? 0;

    public int rootCount => data?.roots.Count ?? 0;

    public bool IsValid() => data is { isLoaded: true };

    /// <summary>The root objects in their sibling order.</summary>
    public GameObject[] GetRootGameObjects() => data is null ? [] : [.. data.roots.Select(t => t.gameObject)];

    public void GetRootGameObjects(List<GameObject> rootGameObjects)
    {
        rootGameObjects.Clear();
        if (data is not null)
            foreach (var root in data.roots)
                rootGameObjects.Add(root.gameObject);
    }

    public bool Equals(Scene other) => data == other.data;

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => handle;

    public override string ToString() => name;

    public static bool operator ==(Scene a, Scene b) => a.data == b.data;

    public static bool operator !=(Scene a, Scene b) => a.data != b.data;
}
