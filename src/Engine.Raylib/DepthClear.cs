namespace Engine.Raylib;

/// <summary>Clears only the depth buffer (for cameras that draw over others), which Raylib has no call for. Where the
/// system's OpenGL library cannot be found, the depth is left as it is.</summary>
static unsafe class DepthClear
{
    const uint DepthBufferBit = 0x100;

    static DepthClear()
    {
        if (SystemGl.Clear == null)
            Debug.LogWarning("OpenGL's glClear was not found: cameras that clear only depth draw over the picture without clearing it.");
    }

    public static bool available => SystemGl.Clear != null;

    public static void Run()
    {
        if (SystemGl.Clear != null)
            SystemGl.Clear(DepthBufferBit);
    }
}
