using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Clears the static state of logging, storage, assets and networking when the runtime resets.</summary>
internal static class StorageReset
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Hooks into Runtime.Reset before any caller can reset.")]
    internal static void Hook() => Runtime.ResetCallbacks += Reset;

    public static void Reset()
    {
        AssetBundle.UnloadAllAssetBundles(false);
        Resources.ResetState();
        Prefabs.ResetState();
        SystemInfo.ResetState();
        KeyValueStore.Reload();
        Application.ResetState();
        LogFile.Close();
    }
}
