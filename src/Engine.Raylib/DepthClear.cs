using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Clears only the depth buffer (for cameras that draw over others), which Raylib has no call for:
/// glClear straight from the system's OpenGL library. Where that library cannot be found, the depth is left as it is.</summary>
static unsafe class DepthClear
{
    const uint DepthBufferBit = 0x100;

    static readonly delegate* unmanaged<uint, void> GlClear = Load();

    public static bool available => GlClear != null;

    public static void Run()
    {
        if (GlClear != null)
            GlClear(DepthBufferBit);
    }

    static delegate* unmanaged<uint, void> Load()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        Debug.LogWarning("OpenGL's glClear was not found: cameras that clear only depth draw over the picture without clearing it.");
        return null;
    }
}
