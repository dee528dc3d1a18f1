using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.AI;
using Engine.Animation;
using Engine.Audio;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.Toolkit.AimIK;
using Engine.Toolkit.BehaviorTrees;
using Engine.Toolkit.Gestures;
using Engine.Toolkit.LensFlares;
using Engine.Toolkit.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// Every engine system that runs in the frame, installed together as the engine loads: what a frame runs, and in which
/// order (<see cref="StageOrder"/>), is the same in tests, headless runs and the window, whichever engine type a program
/// happened to touch first. The window's own devices join from the window host.
/// </summary>
internal static class EngineSystems
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Puts the engine's systems into the frame before any frame runs.")]
    internal static void Install()
    {
        Input.Install();
        GestureInput.Install();
        PhysicsLoop.Install();
        ScreenCapture.Install();
        NavMesh.Install();
        BehaviorManager.Install();
        Tweens.Install();
        IKUpdater.Install();
        AnimatorSystem.Install();
        UIFrame.Install();
        EffectsFrame.Install();
        AudioEngine.Install();
        PhysicsDebugView.Install();
        RenderFrame.Install();
        LensFlareFrame.Install();
    }
}
