using System.Globalization;

/// <summary>Answers the bundle keys shared code asks for, from the native plugin's build facts.</summary>
public static class PlistReader
{
    public static string? GetValue(string key) => key switch
    {
        "CFBundleIdentifier" => TolvaneAndroidNative.GetPackageName(),
        "CFBundleVersion" => TolvaneAndroidNative.GetVersionCode().ToString(CultureInfo.InvariantCulture),
        "CFBundleShortVersionString" => TolvaneAndroidNative.GetVersionName(),
        _ => null,
    };
}
