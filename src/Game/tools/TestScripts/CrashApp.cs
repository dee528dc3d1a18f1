/// <summary>Test-scene aids for the crash reporting: a forced crash of the process and an unhandled exception.</summary>
public class CrashApp : Behaviour
{
    const string MissingFile = "/does/not/exist.txt";

    /// <summary>Ends the process at once; tests put a stand-in here.</summary>
    public static Action<string> ForceCrash = DefaultForceCrash;

    static CrashApp() => Runtime.ResetCallbacks += () => ForceCrash = DefaultForceCrash;

    static void DefaultForceCrash(string message) => Environment.FailFast(message);

    public void Crash() => ForceCrash("Forced crash from the test scene.");

    /// <summary>Appends to a file in a folder that does not exist, and lets the failure go unhandled.</summary>
    public void ExceptionTest()
    {
        using var writer = new StreamWriter(MissingFile, append: true);
        writer.WriteLine();
    }
}
