/*
 * Loads the shipped menu scene for the friends tests, with a recording backend in place of the
 * server, and offers helpers to queue replies, click buttons and read rows. The constructor sets
 * the backend, the player and the config before it loads the scene, then adds the push listener
 * and lets the menu settle. Tests set a reply by its request key before the action that asks for
 * it, call Settle, and then look at SentKeys, Toasts or the popup.
 */
using System.Text.Json.Nodes;
using Assets.DataModels;
using Newtonsoft.Json.Linq;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;

namespace Game.Tests.Friends;

/// <summary>The shipped menu with a recording backend, a push listener and the toasts caught: the friends screens' bed.</summary>
public sealed class FriendsTestMenu : IDisposable
{
    public const float Frame = 0.02f;
    public const string Me = "me-id";

    readonly SceneFixture fixture = new();

    public RecordingBackend Backend { get; } = new() { SignedIn = true };

    public List<string> Toasts { get; } = [];

    public IEnumerable<string> Errors => fixture.Errors;

    public FriendsTestMenu()
    {
        TutorialProfile.Set(false);
        BackendService.Backend = Backend;
        Data.Player.PlayerID = Me;
        Data.Player.DisplayName = "Max";
        // Lies above the multiplayer limit of region 2, so the player himself is not locked out of
        // inviting or asking others.
        Data.Player.Region = 3;
        // The game's own config file is read, so the limits the tests expect, such as the region
        // for friend requests, follow that file.
        MetaData.Config = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")))["GameSettings"]!.ToObject<GameSettingsDataModel>();
        // Toasts land in the list as text, in the order they are shown.
        InfoMessageControl.Shown = Toasts.Add;
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        new GameObject("Listener").AddComponent<GameSparksMessageListener>();
        Settle();
    }

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        MultiplayerManager.Instance.CurrentMatch = null;
        MetaData.Config = null;
        fixture.Dispose();
    }

    /// <summary>
    /// The default of 30 frames at 0.02 s gives 0.6 s for replies and popup animations.
    /// </summary>
    public static void Settle(int frames = 30) => EngineSandbox.Tick(frames, Frame);

    /// <summary>
    /// The defaults describe an established friend who is offline, in no game and past the region
    /// limit, so a test names only what differs.
    /// </summary>
    public static JsonObject Player(string id, string name, bool online = false, int region = 3, string status = "None", int game = 0, string badge = "") => new()
    {
        ["ID"] = id, ["Name"] = name, ["Online"] = online, ["Region"] = region, ["Status"] = status, ["GameStatus"] = game, ["ClanBadge"] = badge,
    };

    /// <summary>
    /// Replies are kept by key, so a second call with the same key replaces the earlier answer.
    /// </summary>
    public void Reply(string key, JsonObject reply) => Backend.Replies[key] = new(BackendService.GSObject.FromJson(reply.ToJsonString()), false, null);

    public void ReplyList(string key, params JsonObject[] players) => Reply(key, new JsonObject { ["result"] = new JsonArray(players) });

    /// <summary>
    /// Answers with no data, the failure flag set and an error object.
    /// </summary>
    public void Fail(string key) => Backend.Replies[key] = new(null, true, BackendService.GSObject.FromJson("""{"error":"boom"}"""));

    public List<string> SentKeys => [.. Backend.Sent.Select(s => s.Key)];

    /// <summary>
    /// Invokes the click event directly instead of sending a pointer press, so whether the button
    /// is interactable has to be asserted separately.
    /// </summary>
    public static void Click(string path) => GameObject.Find(path)!.GetComponent<Button>()!.onClick.Invoke();

    public static void Click(Component within, string child) => within.transform.Find(child)!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// Reads the child's own active flag, which can be true even under a hidden parent.
    /// </summary>
    public static bool Shown(Component within, string child) => within.transform.Find(child)!.gameObject.activeSelf;

    public static float Top(Component row) => row.GetComponent<RectTransform>()!.anchoredPosition.Y;

    public static FriendsPopup Popup => GameObject.FindObjectOfType<FriendsPopup>()!;
}
