using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The heist demo's bank level seen by a camera of a demo's own, with the demo's set-up run once the level is in.</summary>
public static class BankOverview
{
    // In front of the player's own camera.
    const float Depth = 10f;

    /// <summary>Registers the demo's scene: the heist demo's loader brings the mission and its level in, then <paramref name="onBankLoaded"/> runs.</summary>
    public static void Register(int index, string name, Action onBankLoaded)
    {
        HeistDemo.Register();
        SceneManager.Register(index, name, _ =>
        {
            void OnSceneLoaded(Scene scene, LoadSceneMode mode)
            {
                if (scene.name != BenchMark.TestScene)
                    return;
                SceneManager.sceneLoaded -= OnSceneLoaded;
                onBankLoaded();
            }
            SceneManager.sceneLoaded += OnSceneLoaded;
            new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>();
        });
    }

    /// <summary>A camera over the level at <paramref name="position"/>, looking north and down by <paramref name="pitch"/> degrees.</summary>
    public static void Camera(string name, Vector3 position, float pitch)
    {
        var camera = new GameObject(name);
        camera.transform.position = position;
        camera.transform.rotation = Rotation.FromEuler(new Vector3(pitch, 0f, 0f));
        var view = camera.AddComponent<Engine.Rendering.Camera>();
        view.depth = Depth;
        view.fieldOfView = 60f;
        view.backgroundColor = new Color(0.55f, 0.68f, 0.82f);
    }
}
