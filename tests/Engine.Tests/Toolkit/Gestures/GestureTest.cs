using System.Numerics;
using Engine.InputSystem;
using Engine.Rendering;

namespace Engine.Tests.Toolkit.Gestures;

/// <summary>A clean engine with simulated touches on an 800 x 600 screen at desktop density.</summary>
public abstract class GestureTest : IDisposable
{
    protected const float Step = 0.05f;

    readonly EngineSandbox engine = new();

    protected GestureTest()
    {
        Screen.SetSize(800, 600);
        sim = InputSimulator.Install();
    }

    protected InputSimulator sim { get; }

    public void Dispose() => engine.Dispose();

    protected static void Frames(int count = 1) => EngineSandbox.Tick(count, Step);

    /// <summary>Puts a finger down, moves it in equal steps a frame each, holds it, then lifts it.</summary>
    protected void Stroke(Vector2 from, Vector2 to, int moveFrames = 1, int holdFrames = 0, int finger = 0)
    {
        sim.Touch(finger, from);
        Frames();
        for (var i = 1; i <= moveFrames; i++)
        {
            sim.Touch(finger, Vector2.Lerp(from, to, i / (float)moveFrames));
            Frames();
        }
        Frames(holdFrames);
        sim.Lift(finger);
        Frames();
    }

    protected void Tap(Vector2 at) => Stroke(at, at, moveFrames: 0);
}
