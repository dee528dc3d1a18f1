using System.Reflection;

/// <summary>
/// The static bridge to the native plugin: its classes are found by name under <see cref="PackageName"/> and their
/// static methods called by name. A failing call never throws: it logs a warning and gives the empty result of its kind.
/// </summary>
public static class TolvaneAndroidNative
{
    const string DefaultPackageName = "Tolvane.Plugin";
    const string PopupManager = "PopupManager";
    const string GameConfigurationInfo = "GameConfigurationInfo";

    static TolvaneAndroidNative() => Runtime.ResetCallbacks += () => PackageName = DefaultPackageName;

    /// <summary>The plugin's package; its classes are named relative to it.</summary>
    public static string PackageName { get; set; } = DefaultPackageName;

    /// <summary>Runs the plugin's static method later on the interface thread; returns at once.</summary>
    public static void CallStatic(string className, string methodName, params object?[] args)
    {
        try
        {
            var method = Find(className, methodName);
            MainThread.Post(() => Invoke(method, args, className, methodName));
        }
        catch (Exception e)
        {
            Warn(className, methodName, e);
        }
    }

    public static string? CallStatic_String(string className, string methodName, params object?[] args) =>
        Call<string?>(className, methodName, args, null);

    /// <summary>The method's integer result, or 2147483647 when the call fails.</summary>
    public static int CallStatic_Int(string className, string methodName, params object?[] args) =>
        Call(className, methodName, args, int.MaxValue);

    public static bool CallStatic_Bool(string className, string methodName, params object?[] args) =>
        Call(className, methodName, args, false);

    public static void ShowDialog(string title, string message, string yesText, string noText) =>
        CallStatic(PopupManager, "ShowDialogPopup", title, message, yesText, noText);

    public static void ShowMessage(string title, string message, string buttonText) =>
        CallStatic(PopupManager, "ShowMessagePopup", title, message, buttonText);

    /// <summary>A configuration string baked into the build, or none.</summary>
    public static string? GetString(string key) => CallStatic_String(GameConfigurationInfo, "GetString", key);

    public static string? GetVersionName() => CallStatic_String(GameConfigurationInfo, "GetVersionName");

    public static int GetVersionCode() => CallStatic_Int(GameConfigurationInfo, "GetVersionCode");

    public static string? GetPackageName() => CallStatic_String(GameConfigurationInfo, "GetPackageName");

    public static bool CanReadOBB(bool primaryOnly) => CallStatic_Bool(GameConfigurationInfo, "CanReadObb", primaryOnly);

    static T Call<T>(string className, string methodName, object?[] args, T failed)
    {
        try
        {
            return (T)Find(className, methodName).Invoke(null, args)!;
        }
        catch (Exception e)
        {
            Warn(className, methodName, e);
            return failed;
        }
    }

    static MethodInfo Find(string className, string methodName)
    {
        var fullName = PackageName + "." + className;
        var type = typeof(TolvaneAndroidNative).Assembly.GetType(fullName)
            ?? throw new TypeLoadException($"the plugin class {fullName} is missing");
        return type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingMethodException(fullName, methodName);
    }

    static void Invoke(MethodInfo method, object?[] args, string className, string methodName)
    {
        try
        {
            method.Invoke(null, args);
        }
        catch (Exception e)
        {
            Warn(className, methodName, e);
        }
    }

    static void Warn(string className, string methodName, Exception e) =>
        Debug.LogWarning($"Native call {className}.{methodName} failed: {(e as TargetInvocationException)?.InnerException?.Message ?? e.Message}");
}
