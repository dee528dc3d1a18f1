using Engine;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Profile;
using Game.Tests.Scene;
using Game.Tests.Wallet;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped menu for a player past the tutorial in region 1, at a fixed server time, on a signed-in backend that
/// holds its replies until a test answers them; <c>prepare</c> sets the profile up before the scene loads.
/// </summary>
public sealed class ShippedMenuBed : IDisposable
{
    public const float Frame = 0.02f;
    public static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    // The items first: the scene's fresh engine empties the configuration, which is then taken in again.
    readonly ItemsFixture items = new();
    readonly SceneFixture fixture = new();

    public ShippedMenuBed(Action? prepare = null)
    {
        items.LoadConfiguration();
        TutorialProfile.Set(false);
        Data.ServerTime = Now;
        Data.Player.Region = 1;
        Data.Player.Crates = [];
        prepare?.Invoke();
        BackendService.Backend = Backend;
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Settle();
        Backend.Held.Clear();
    }

    public HeldBackend Backend { get; } = new() { Authenticated = true };

    public IEnumerable<string> Errors => fixture.Errors;

    public static void Settle() => EngineSandbox.Tick(40, Frame);

    public static void Click(string name)
    {
        ScriptRunner.Run(new PlayScript { step = Frame, duration = 0.3f, events = [new PlayScriptEvent { at = 0.05f, click = name }] });
        Settle();
    }

    public void Dispose()
    {
        Data.ServerTime = null;
        fixture.Dispose();
        items.Dispose();
    }
}
