/*
 * Takes the support service from PlatformServices, keeps it in the static Helpshift property and
 * installs it with the Android id and logging switched on. The callback gets false if either step
 * throws, otherwise true. An engine reset clears the property.
 */
using Platform.DevSettings;
using Platform.Support;

/// <summary>Start-up step: installs the customer-support service.</summary>
public class HelpshiftInit : IInitialization
{
    const string Domain = "heist.helpshift.com";
    public const string PlatformIdIos = "heist_platform_20231104093015123-4f1a2b3c4d5e6f7";
    public const string PlatformIdAndroid = "heist_platform_20231104093015456-7a8b9c0d1e2f3a4";
    public const string PlatformIdWeb = "heist_platform_20231104093015789-0b1c2d3e4f5a6b7";

    public static ISupportService? Helpshift { get; private set; }

    static HelpshiftInit() => Runtime.ResetCallbacks += () => Helpshift = null;

    public override string GetErrorTitle() => "Helpshift init failed";

    public override string GetErrorMessage() => "It seems helpshift platform has failed to initialize. Please contact support";

    public override void Init(Action<bool> onCompletedCallback)
    {
        try
        {
            Helpshift = PlatformServices.Support;
            Helpshift.Install(PlatformIdAndroid, Domain, new Dictionary<string, object> { ["enableLogging"] = true });
        }
        catch (Exception e)
        {
            Debug.Log(e.Message);
            onCompletedCallback(false);
            // Without this return the callback would be called a second time, with true.
            return;
        }
        // Stands outside the try so that an exception from the callback itself is not reported as
        // a failed install.
        onCompletedCallback(true);
    }
}
