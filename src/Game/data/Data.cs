/// <summary>The static data hub; here, the build facts the backend client reads.</summary>
public static partial class Data
{
    /// <summary>Set by the build: whether this build is a beta build.</summary>
    public static bool BetaBuild { get; set; }

    /// <summary>True unless the application id is the release one.</summary>
    public static bool IsDevelopmentBuild() => Application.identifier != GameSparksSettingsHelper.LiveBundleIdentifier;

    public static bool IsBetaBuild() => BetaBuild;
}
