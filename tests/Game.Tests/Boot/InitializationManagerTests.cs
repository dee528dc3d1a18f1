/*
 * Runs InitializationManager over scripted steps to check its retries, its dialog after repeated
 * failures and its hand-over to the loading scene. ScriptedManager reads its steps from a static
 * array, which must be filled before the component is added, because adding it runs them at once.
 * ScriptedStep calls back synchronously, so its runs can be asserted without a tick.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.Core;

namespace Game.Tests.Boot;

public class InitializationManagerTests : CoreTest
{
    /// <summary>Fails as often as told, then succeeds; counts its runs.</summary>
    sealed class ScriptedStep(int failures) : IInitialization
    {
        /// <summary>
        /// Holds NrFails as seen at the start of each run, so it shows both the number of runs and
        /// where the counter starts over.
        /// </summary>
        public readonly List<int> failsAtRun = [];
        int left = failures;

        public override string GetErrorTitle() => "Scripted";

        public override void Init(Action<bool> onCompletedCallback)
        {
            failsAtRun.Add(NrFails);
            // The value is compared before it is decremented: with 2 failures the runs give false,
            // false, true, and with 0 the first run succeeds.
            onCompletedCallback(left-- <= 0);
        }
    }

    sealed class ScriptedManager : InitializationManager
    {
        public static IInitialization[] steps = [];

        protected override IEnumerable<IInitialization> CreateSteps() => steps;
    }

    static void AnswerDialog() => GameObject.Find(nameof(AndroidMessagePopup))!.SendMessage("OnMessagePopUpCallBack", "0");

    [Fact]
    public void A_failing_step_runs_again_at_once_and_its_fourth_failure_in_a_row_asks_before_the_counter_starts_over()
    {
        // Four of the six failures lead to the dialog; after the answer two more follow and the
        // seventh run succeeds.
        var failing = new ScriptedStep(6);
        var next = new ScriptedStep(0);
        ScriptedManager.steps = [failing, next];
        new GameObject("Manager").AddComponent<ScriptedManager>();

        Assert.Equal([0, 1, 2, 3], failing.failsAtRun);
        Assert.NotNull(GameObject.Find(nameof(AndroidMessagePopup)));
        Assert.Empty(next.failsAtRun);

        AnswerDialog();
        Assert.Equal([0, 1, 2, 3, 0, 1, 2], failing.failsAtRun);
        Assert.Equal([0], next.failsAtRun);
        // Success does not clear the counter, so the two failures since the answer remain.
        Assert.Equal(2, failing.NrFails);
        Assert.Contains(("Initialized ScriptedStep", LogType.Log), Logged);
        Ticks(1);
        Assert.Null(GameObject.Find("Manager"));
    }

    [Fact]
    public void A_step_that_keeps_failing_asks_again_after_four_more_failures()
    {
        var failing = new ScriptedStep(int.MaxValue);
        ScriptedManager.steps = [failing];
        new GameObject("Manager").AddComponent<ScriptedManager>();
        AnswerDialog();

        Assert.Equal(8, failing.failsAtRun.Count);
        Assert.NotNull(GameObject.Find(nameof(AndroidMessagePopup)));
        Assert.NotNull(GameObject.Find("Manager"));
    }

    [Fact]
    public void The_last_step_leaves_a_loader_that_opens_the_loading_scene_half_a_second_later()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        var loaded = new List<(string scene, bool loadingScene, bool menu)>();
        SceneManager.sceneLoaded += (scene, _) => loaded.Add((scene.name, CheckActiveScene.IsLoadingDataScene(), CheckActiveScene.IsMenu()));
        ScriptedManager.steps = [new LoadingSceneInit()];
        new GameObject("Manager").AddComponent<ScriptedManager>();

        // With ticks of a tenth of a second, 0.4 and then 0.6 seconds lie on either side of the
        // delay.
        Ticks(4);
        Assert.Empty(loaded);
        Ticks(2);
        Assert.Equal((LoadFirstScene.SceneName, true, false), Assert.Single(loaded));
    }
}
