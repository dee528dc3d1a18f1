using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Raylib;
using Engine.SceneManagement;
using Game.Desktop;
using Game.Desktop.Demos;
using Platform.DevSettings;
using Platform.OpenUrl;

// Before any thread or scene starts: numbers and dates read and write the same everywhere.
FixCultureRuntime.FixCulture();
// A later start compiles, on the other cores and ahead of their first call, the methods this start needed.
StartUpCompilation.Start();

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"Heist: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

if (PlatformDevSettings.Current.Identifier is { Length: > 0 } identifier)
    Application.identifier = identifier;
// The desktop has no touch screen: the key map holds further fingers, as a phone emulator does.
if (TouchKeyMap.Load(Path.Combine(Application.contentPath, "dev", "touch_keys.json")) is { } keyMap)
    TouchStandIn.Install(keyMap);
// The gameplay actions answer the desktop's keys and mouse as well as a gamepad.
var gameplayKeys = Path.Combine(Application.contentPath, "dev", "gameplay_keys.json");
try
{
    GamepadInput.UseExtraBindings(File.ReadAllText(gameplayKeys));
}
catch (IOException e)
{
    Debug.LogError("The desktop's gameplay keys " + gameplayKeys + " could not be read: " + e.Message);
}

// Started on the thread pool while this thread opens the window (the frame loop keeps it as its main thread); the
// first scene waits for them.
var starting = Task.Run(() => LocalServices.StartAsync(options));
new DesktopUrlOpener().Attach();
try
{
    // No mission is carried over from an earlier run of the game's data.
    MissionManager.ResetState();
    GameScenes.Register();
    ScriptedPlayers.Register("heist", input => new HeistBot(input));
    ScriptedPlayers.Register("pvp", input => new PvPBot(input));
    ScriptedPlayers.Register("coop", input => new CoopBot(input));
    MatchScriptSwitches.Register();
    LobbyScriptSwitches.Register();
    PreviewScriptSwitches.Register();
    ClanScriptSwitches.Register();
    CelebrationScriptSwitches.Register();
    HudScriptSwitches.Register();
    DeveloperScriptSwitches.Register();
    AdminScriptSwitches.Register();
    HeaderScriptSwitches.Register();
    if (options.window.script?.seedEachHeist is { } heistSeed)
        SeededMissions.SeedEach(heistSeed);
    foreach (var demo in DemoCatalog.All)
        demo.register();
    if (options.pvpMatch is { } pvpMatch)
    {
        if (PvPMatchSettings.Read(pvpMatch) is not { } rules)
            return 2;
        PvPMatchSettings.Keep(rules);
    }
    // The first scene opens inside the first frame, so what its set-up awaits comes back on the main thread.
    MainThread.Post(() => BackendStartPrompt.StartWhenReady(starting.GetAwaiter().GetResult(), () =>
    {
        if (DemoCatalog.Find(options.demo) is { } chosen)
            SceneManager.LoadScene(chosen.sceneName);
        else
            GameScenes.StartGame();
    }));
    if (!options.headless)
        return new Window(options.window).Run();
    ScriptRunner.RunInRealTime(options.window.script!, options.window.width, options.window.height);
    Application.Quit();
    return 0;
}
finally
{
    starting.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
}
