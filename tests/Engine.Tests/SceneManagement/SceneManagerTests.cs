/*
 * Loads scenes through SceneManager and checks the order of lifecycle calls, scene events and
 * object survival. RegisterScenes gives build indexes 0 and 1 a callback that creates recording
 * objects, and Listen turns the three scene events into strings in events. The recorders write
 * their own callbacks to a separate log, read with Take or Log. Tests register scenes before
 * loading them, and advance frames with Runtime.Tick or Ticks where a result is due in a later
 * frame. Where a scene is loaded as mere setup, Listen comes after that load, so its events stay
 * out of the expected list.
 */
using Engine.SceneManagement;
using Engine.Tests.Objects;

namespace Engine.Tests.SceneManagement;

public class SceneManagerTests : EngineTest
{
    /// <summary>Records Awake with whether its scene partner already exists, to show a scene is complete before its code runs.</summary>
    public sealed class Seeker : Recorder
    {
        public string partner = "";
        public bool partnerFoundInAwake;

        protected override void Awake()
        {
            base.Awake();
            // The registration callback assigns partner after AddComponent returns and creates
            // menu2 after menu1. The lookup therefore succeeds only if Awake is held back until
            // the whole callback has run.
            partnerFoundInAwake = GameObject.Find(partner).Exists();
        }
    }

    static void RegisterScenes()
    {
        SceneManager.Register(0, "Menu", _ =>
        {
            new GameObject("menu1").AddComponent<Seeker>().partner = "menu2";
            new GameObject("menu2").AddComponent<Recorder>();
        });
        SceneManager.Register(1, "Level", _ => new GameObject("level").AddComponent<Recorder>());
    }

    readonly List<string> events = [];

    void Listen()
    {
        SceneManager.sceneLoaded += (scene, mode) => events.Add($"loaded {scene.name} {mode}");
        SceneManager.sceneUnloaded += scene => events.Add($"unloaded {scene.name}");
        SceneManager.activeSceneChanged += (from, to) => events.Add($"active {from.name}>{to.name}");
    }

    [Fact]
    public void ALoadedSceneRunsEveryAwakeAndOnEnableBeforeAnyStart()
    {
        RegisterScenes();
        Listen();

        // No frame is running here, so the load is complete when the call returns and the checks
        // below need no tick.
        SceneManager.LoadScene("Menu");

        // Awake and OnEnable run as a pair for each object, in creation order, rather than all
        // Awakes first.
        Assert.Equal(["menu1.Awake", "menu1.OnEnable", "menu2.Awake", "menu2.OnEnable"], Take());
        Assert.True(GameObject.Find("menu1")!.GetComponent<Seeker>()!.partnerFoundInAwake);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        // The old scene goes before the new one is reported, and the active scene change comes
        // last.
        Assert.Equal(["unloaded Untitled", "loaded Menu Single", "active Untitled>Menu"], events);

        Runtime.Tick(0.01f);
        // Both Starts come before the first Update. LateUpdate entries are filtered out because
        // their order is not the subject here.
        Assert.Equal(["menu1.Start", "menu2.Start", "menu1.Update", "menu2.Update"], Take().Where(e => !e.EndsWith("LateUpdate")));
    }

    /// <summary>Copies a template while its scene is waking.</summary>
    public sealed class Spawner : Recorder
    {
        protected override void Awake()
        {
            base.Awake();
            // The copy's Awake and OnEnable run inside this call, so they are logged before "Awake
            // done", while the second scene object is still asleep.
            Instantiate(Prefabs.Get("spawned")!);
            Write("Awake done");
        }
    }

    [Fact]
    public void ACopyMadeInAnAwakeWakesAtOnceWithoutWakingTheRestOfTheSceneEarly()
    {
        Prefabs.Register("spawned", () => new GameObject("spawned", typeof(Recorder)));
        SceneManager.Register(0, "Menu", _ =>
        {
            new GameObject("first").AddComponent<Spawner>();
            new GameObject("second").AddComponent<Recorder>();
        });

        SceneManager.LoadScene("Menu");

        Assert.Equal(["first.Awake", "spawned(Clone).Awake", "spawned(Clone).OnEnable", "first.Awake done", "first.OnEnable", "second.Awake", "second.OnEnable"], Take());
    }

    [Fact]
    public void AnAsyncLoadWaitsAtNinetyPercentUntilActivationIsAllowed()
    {
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        var kept = new GameObject("kept");
        kept.AddComponent<Recorder>();
        // Keeps this object alive through the Single load below, which destroys menu1.
        EngineObject.DontDestroyOnLoad(kept);
        var menu1 = GameObject.Find("menu1");
        Listen();
        // Empties the log of the setup's entries, so the later checks on Log cover just the async
        // load.
        Take();

        var operation = SceneManager.LoadSceneAsync(1)!;
        // Set before the first tick, so the operation cannot activate the scene on its own.
        operation.allowSceneActivation = false;
        var completed = 0;
        operation.completed += _ => completed++;
        Assert.Equal(0f, operation.progress);

        // Several frames show that progress stays at 0.9 while activation is held, with the old
        // scene still in place.
        Ticks(3);
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        Assert.True(menu1.Exists());

        operation.allowSceneActivation = true;
        Runtime.Tick(0.01f);

        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.Equal(1, completed);
        Assert.False(menu1.Exists());
        Assert.True(kept.Exists());
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("level"));
        Assert.Equal(["unloaded Menu", "loaded Level Single", "active Menu>Level"], events);
        Assert.Contains("menu1.OnDestroy", Log);
        Assert.DoesNotContain("kept.OnDisable", Log);
        // The surviving object adds nothing to the count: Level is the one scene counted.
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void LoadSceneDuringAFrameHappensAtItsEnd()
    {
        RegisterScenes();
        var r = new GameObject("starter").AddComponent<Recorder>();
        // The request comes in the middle of a frame, so the starter still gets its LateUpdate
        // before it is destroyed, and the new scene wakes after that.
        r.onUpdate = () => SceneManager.LoadScene("Level");

        Runtime.Tick(0.01f);

        var log = Take();
        Assert.True(Array.IndexOf(log, "starter.LateUpdate") < Array.IndexOf(log, "starter.OnDestroy"));
        Assert.True(Array.IndexOf(log, "starter.OnDestroy") < Array.IndexOf(log, "level.Awake"));
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AdditiveScenesLoadBesideAndUnload()
    {
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        Listen();

        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load leaves the active scene alone, which is why no "active" event follows
        // "loaded Level Additive".
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal(["Menu", "Level"], new[] { SceneManager.GetSceneAt(0).name, SceneManager.GetSceneAt(1).name });
        var level = SceneManager.GetSceneByName("Level");
        Assert.Equal(["level"], level.GetRootGameObjects().Select(g => g.name));

        // Level is made active first so that its unload has to hand the active role back to Menu,
        // giving the last event, "active Level>Menu".
        Assert.True(SceneManager.SetActiveScene(level));
        var operation = SceneManager.UnloadSceneAsync(level)!;
        Runtime.Tick(0.01f);

        Assert.True(operation.isDone);
        Assert.False(level.IsValid());
        Assert.Null(GameObject.Find("level"));
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal(["loaded Level Additive", "active Menu>Level", "unloaded Level", "active Level>Menu"], events);

        using var errors = new LogCapture();
        // Menu is the last scene left, so its unload is refused. This and the unknown name each
        // return null and log one error, two in total.
        Assert.Null(SceneManager.UnloadSceneAsync(SceneManager.GetActiveScene()));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Equal(2, errors.Errors.Count());
    }
}
