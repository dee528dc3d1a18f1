using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The few OpenGL calls Raylib has no wrapper for, straight from the system's OpenGL library (null where it
/// cannot be found): glClear of the depth alone, and glFinish for timing a pass to its last pixel.</summary>
static unsafe class SystemGl
{
    static readonly nint Library = Load();

    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Export("glClear");

    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Export("glFinish");

    static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;

    static nint Load()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var library))
                return library;
        return 0;
    }
}
