/*
 * Plays the game from its start scene with a scripted player and prints, every ten seconds of
 * script time, a snapshot of what the player, the enemies, the buttons and the camera are doing. A
 * play script clicks through the menu, then a HeistBot takes over and feeds touches into the same
 * input simulator. It asserts nothing about how the play goes: a lost or stuck mission still
 * passes, and the result is the text in the test output.
 */
using Engine;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Game.Tests.BackendClient;

namespace Game.Tests.PlayThrough;

public sealed class ExploreTests : Frames, IClassFixture<ShippedBackend>
{
    readonly ShippedBackend server;
    readonly Xunit.Abstractions.ITestOutputHelper output;

    public ExploreTests(ShippedBackend server, Xunit.Abstractions.ITestOutputHelper output)
    {
        this.server = server;
        this.output = output;
    }

    [Fact]
    public void Explore()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        // The backend goes in before the start scene loads, so the scene's first frames already
        // run against it.
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
        PumpUntil(CheckActiveScene.IsMenu);
        // At 30 steps a second, 700 seconds come to about 21000 passes of the loop below.
        var script = new PlayScript { step = 1f / 30f, seed = 1, duration = 700, events = [
            new PlayScriptEvent { at = 2, click = "CrimeMapButton" },
            new PlayScriptEvent { at = 5, click = "CloseButton" },
            new PlayScriptEvent { at = 7, click = "StartButton" } ] };
        var player = ScriptRunner.Install(script);
        // The cast throws if another kind of input source is in place, so the bot is made only
        // after the script is installed.
        var bot = new HeistBot((InputSimulator)Engine.InputSystem.Input.source!);
        // Starts at -1 so that second 0 counts as new and is reported too.
        var last = -1;
        while (!player.finished)
        {
            player.BeforeFrame();
            // The last scripted click comes at 7 seconds; the bot waits until after 9 so that its
            // touches don't mix with the menu clicks.
            if (player.time > 9)
                bot.Step(player.step);
            // The bot's input has to be set before the tick to count in this frame.
            Runtime.Tick(player.step);
            player.AfterFrame();
            // Game time moves by the fixed step whatever this pause takes; over a full run it adds
            // at least 21 seconds of real time.
            Thread.Sleep(1);
            var second = (int)player.time;
            // About 30 frames share each whole second. At 10.0 the report is printed and kept in
            // last, the rest of second 10 is skipped as a repeat, and 11 to 19 fail the remainder
            // test.
            if (second == last || second % 10 != 0)
                continue;
            last = second;
            var p = ResourceManager.PlayerGameObject;
            output.WriteLine($"t={second} scene={SceneManager.GetActiveScene().name} player={(p.Exists() ? p!.transform.position.ToString() : "-")} intro={MissionManager.IntroInProgress} ended={MissionManager.MissionEnded} bot={bot.Doing} state={ResourceManager.PlayerContainer?.PlayerControlSc?.PlayerState} next={bot.Next} hp={ResourceManager.PlayerContainer?.PlayerControlSc?.Health} enemies={ResourceManager.AllCopsEnemyAiNew.Count}");
            var look = EngineObject.FindObjectOfType<Look>();
            output.WriteLine($"   aim={bot.AimError} shooting={look?.isShooting} cam={Engine.Rendering.Camera.main?.transform.forward} moving={JoystickMove.MoveEnabled} touches={Engine.InputSystem.Input.touchCount} ctl={PlayerControl.CurrentPlayerControls} move={PlayerControl.EnableMovementControl}");
            var pc = ResourceManager.PlayerContainer?.PlayerControlSc;
            foreach (var b in Control3dButtons.AllButtons.Where(b => b.Exists() && b.gameObject.activeInHierarchy && b.ActionStatus != Enumerations.ActionStatus.Inactive))
                output.WriteLine($"   button {b.transform.parent?.name}/{b.name} {b.ActionStatus} visible={b.Visible} at {b.transform.position} screen={Engine.Rendering.Camera.main?.WorldToScreenPoint(b.transform.position)} collider={b.GetComponent<Engine.BoxCollider>()?.enabled} layer={b.gameObject.layer}");
            // An enemy is listed only if neither its senses nor its control say it is dead; one
            // without a control still counts as alive.
            output.WriteLine("   alive: " + string.Join("; ", ResourceManager.AllCopsEnemyAiNew.Where(e => e.Exists() && !e.SensoryData.IsDead && e.BaseControl is not { IsDead: true }).Select(e => $"{e.name[..Math.Min(12, e.name.Length)]}{(e.DriveControl is { InCar: true } ? "(car)" : "")}@{e.transform.position.X:0},{e.transform.position.Z:0}")));
            if (Engine.Rendering.Camera.main is { } cam)
            {
                // The middle of a 1280x720 screen; at any other size the ray is off centre, so
                // compare the screen size printed below.
                var ray = cam.ScreenPointToRay(new System.Numerics.Vector3(640, 360, 0));
                // This ray sees layers 0, 8, 16 and 29 alone, the next one uses the default
                // layers. If "any" is nearer than "wall", something on another layer stands in
                // front.
                var wall = Physics.Raycast(ray, out var w, 150f, 1 << 0 | 1 << 8 | 1 << 16 | 1 << 29) ? $"{w.collider?.name}@{w.distance:0.0} layer {w.collider?.gameObject.layer}" : "none";
                var any = Physics.Raycast(ray, out var a, 150f) ? $"{a.collider?.name}@{a.distance:0.0} layer {a.collider?.gameObject.layer}" : "none";
                var sphere = Physics.SphereCast(ray, 0.08f, out var sh, 50f, 1 << 13 | 1 << 23) ? $"{sh.collider?.name}@{sh.distance:0.0}" : "none";
                // Triggers are asked for explicitly, so a button whose collider is a trigger is
                // still listed.
                var taps = Physics.RaycastAll(ray, 100f, 1 << 25, Engine.QueryTriggerInteraction.Collide);
                output.WriteLine("   tap hits: " + string.Join(",", taps.Select(h => h.collider?.name + "@" + h.distance.ToString("0.0"))) + $" tapped={Control3dButtons.TappedOn3DButton} touches={string.Join(",", Engine.InputSystem.Input.touches.Select(t => t.fingerId + ":" + t.phase + "@" + t.position))}");
                output.WriteLine($"   wall={wall} any={any} sphere={sphere} gameCam={ResourceManager.IsGameCameraEnabled()} main={cam.name}");
            }
            output.WriteLine($"   lookFinger={look?._aimingFingerIndex} x={look?._x} enableAim={PlayerControl.EnableAim} introCam={ResourceManager.IntroCamera?.enabled} lookEnabled={look?.enabled} aimErr={bot.AimError} timer={look?.startShootTimer} button={look?.shootButton is not null} weapon={ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon?.name} shootSetting={Data.Player.Settings.ShootButton} screen={Engine.Rendering.Screen.width}x{Engine.Rendering.Screen.height}");
            output.WriteLine($"   stick={ResourceManager.JoystickMoveSC?.Axes} js={ResourceManager.JoystickMoveSC?.enabled} dir={PlayerControl.CurrentJoystiqDirection} state={pc?.PlayerState} loco={pc?.GetComponent<Engine.Animation.Animator>()?.GetBool("Locomotion")} agent={ResourceManager.PlayerContainer?.NavAgent?.enabled} pcEnabled={pc?.enabled}");
            // There may be no objectives before a mission is loaded, which prints an empty line.
            output.WriteLine("   " + string.Join(" ", (MissionManager.Objectives ?? []).Where(o => o.Status != Enumerations.ObjectiveStatus.NotActive).Select(o => o.Name + ":" + o.Status)));
        }
        // Reached only when the loop ends normally: an exception in a frame skips this list.
        foreach (var e in Log.Errors.Take(40))
            output.WriteLine("ERR " + e);
    }
}
