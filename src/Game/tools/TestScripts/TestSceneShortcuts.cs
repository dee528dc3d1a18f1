using Engine.InputSystem;

/// <summary>The test scene's developer shortcuts (F12 held, development builds): C instant combat, E the exception test, K the forced crash.</summary>
public class TestSceneShortcuts : Behaviour
{
    public InstantCombat? Combat;
    public CrashApp? Crashes;

    protected override void Update()
    {
        if (Combat.Exists() && CustomInput.GetKeyDown(KeyCode.C))
            Combat.SpawnNewWave();
        if (Crashes.Exists() && CustomInput.GetKeyDown(KeyCode.E))
            Crashes.ExceptionTest();
        if (Crashes.Exists() && CustomInput.GetKeyDown(KeyCode.K))
            Crashes.Crash();
    }
}
