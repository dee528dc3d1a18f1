/*
 * Hands failures straight to HandleFailure on a live GameInitializationManager and checks which
 * dialog appears and what its answer sets off. The constructor creates the loading screen object
 * before the manager and ticks once, so both are in place when a test begins. Native dialogs are
 * answered by a message to AndroidMessagePopup, the on-screen one by its button. A reload is
 * recognised by the active scene becoming LoadFirstScene.SceneName.
 */
using Assets.DataModels;
using Assets.Scripts.GameSparks.Exceptions;
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Core;

namespace Game.Tests.Boot;

public class GameInitializationManagerTests : CoreTest
{
    readonly GameInitializationManager manager;

    public GameInitializationManagerTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        new GameObject("Screens").AddComponent<InstantiateLoadingScreen>();
        manager = new GameObject("Managers").AddComponent<GameInitializationManager>();
        Ticks(1);
    }

    public override void Dispose()
    {
        // The stored configuration is static, so it would otherwise carry over into the next test.
        StoredConfiguration.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Texts under an inactive object are left out, so a popup that exists but is hidden does not
    /// count as shown.
    /// </summary>
    static List<string> Shown() => [.. EngineObject.FindObjectsOfType<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text)];

    static void AnswerNativeDialog() => GameObject.Find(nameof(AndroidMessagePopup))!.SendMessage("OnMessagePopUpCallBack", "0");

    /// <summary>
    /// The last row stands for a step's own request error, which has no dialog of its own and ends
    /// in the general one. The first value is used only in the assertion message.
    /// </summary>
    public static TheoryData<string, Exception, string> Failures => new()
    {
        { "maintenance", new BackendManitenanceException(), "Maintenance break" },
        { "no server", new BackendNotAvailableException(), "Server unavailable" },
        { "update", new UpdateRequiredException(), "UPDATE" },
        { "request", new GetGraphicSettingsException("{\"error\":\"boom\"}"), "Unknown error" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_of_the_loading_steps_reaches_its_dialog(string kind, Exception failure, string title)
    {
        // The task is discarded because this test never answers the dialog; only the title
        // matters.
        _ = manager.HandleFailure(failure);
        Ticks(1);

        Assert.True(Shown().Any(text => text.StartsWith(title, StringComparison.Ordinal)), kind + ": no \"" + title + "\" on screen");
    }

    [Fact]
    public void Maintenance_reloads_only_after_the_dialog_is_answered()
    {
        var handled = manager.HandleFailure(new BackendManitenanceException());
        Ticks(2);
        // Checked before the answer, so a reload that did not wait for the player would fail here.
        Assert.NotEqual(LoadFirstScene.SceneName, SceneManager.GetActiveScene().name);

        AnswerNativeDialog();
        Ticks(2);
        Assert.True(handled.IsCompleted);
        Assert.Equal(LoadFirstScene.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_unknown_error_dialogs_button_starts_the_loading_over()
    {
        var handled = manager.HandleFailure(new MissionFinishedException("{\"error\":\"boom\"}"));
        Ticks(2);
        Assert.NotEqual(LoadFirstScene.SceneName, SceneManager.GetActiveScene().name);

        // This dialog is drawn by the game, so it is answered through the popup's button and not
        // by a native message.
        ErrorPopup.Instance!.ActionButton!.onClick.Invoke();
        Ticks(2);
        Assert.True(handled.IsCompleted);
        Assert.Equal(LoadFirstScene.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_forced_update_marks_the_redirect_before_the_store_page_opens()
    {
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        _ = manager.HandleFailure(new UpdateRequiredException());
        Ticks(1);
        Assert.Contains("UPDATE", Shown());

        AnswerNativeDialog();
        Ticks(2);
        Assert.True(manager.IsRedirected);
    }

    /// <summary>
    /// The verdict list below holds an entry for SPEED_HACK only, so that reason shows its code
    /// TOS-4.2, while BAD_BEHAVIOR finds no entry and shows its own name.
    /// </summary>
    [Theory]
    [InlineData(BanReason.SPEED_HACK, "TOS-4.2")]
    [InlineData(BanReason.BAD_BEHAVIOR, "BAD_BEHAVIOR")]
    public void A_ban_shows_the_notice_with_the_terms_code_of_the_served_verdict(BanReason reason, string code)
    {
        MetaData.BanReasons = new BanReasonsDataModel { BanEntries = [new BanEntry { BanReason = BanReason.SPEED_HACK, TosCode = "TOS-4.2" }] };
        _ = manager.HandleFailure(new PlayerIsBannedException(reason));

        var notice = EngineObject.FindObjectOfType<TosViolationPopup>()!;
        Assert.EndsWith(": " + code, notice.Message!.text);
        Assert.NotEqual(LoadFirstScene.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_reload_resets_time_drops_the_backend_and_opens_the_loading_scene()
    {
        // Keeps the old backend for comparison, then stops time and stores a token, so that each
        // reset is a visible change.
        var backend = BackendService.Backend;
        Time.timeScale = 0f;
        KeyValueStore.SetString("UploadedFCMToken", "token");

        manager.ReloadGame("test");
        Ticks(2);

        Assert.Equal(1f, Time.timeScale);
        Assert.NotSame(backend, BackendService.Backend);
        Assert.Equal(string.Empty, KeyValueStore.GetString("UploadedFCMToken"));
        Assert.Equal(LoadFirstScene.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays()
    {
        var second = new GameObject("Second").AddComponent<GameInitializationManager>();
        Ticks(1);

        Assert.Same(manager, GameInitializationManager.Instance);
        // The variable still holds a reference after the removal, so the object itself is asked
        // whether it exists.
        Assert.False(second.gameObject.Exists());
    }
}
