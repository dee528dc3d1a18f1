namespace Engine;

/// <summary>
/// The fixed place of each engine system inside its frame stage, lowest first; the same in tests, headless runs and
/// the window, never the order in which systems happened to be used first.
/// Input: window devices, input devices, gestures, physics sync, headless screen grabs.
/// FixedPhysics: the physics step.
/// PostUpdate: navigation, behaviour trees, tweens, pose restore for IK.
/// Animation: animators, then IK solvers.
/// PreRender: UI layout, effects simulation, audio.
/// Render: physics debug view, scene draw list, effects, lens flares, UI draw list.
/// Callbacks added without a place (the platform's services) follow the engine's in each stage, in the order added.
/// </summary>
public static class StageOrder
{
    public const int WindowDevices = 100;
    public const int InputDevices = 200;
    public const int Gestures = 300;
    public const int PhysicsSync = 400;
    public const int ScreenCapture = 500;

    public const int PhysicsStep = 100;

    public const int Navigation = 100;
    public const int BehaviorTrees = 200;
    public const int Tweens = 300;
    public const int IKPoseRestore = 400;

    public const int Animators = 100;
    public const int IKSolvers = 200;

    public const int UILayout = 100;
    public const int Effects = 200;
    public const int Audio = 300;

    public const int PhysicsDebugView = 100;
    public const int Scene = 200;
    public const int EffectsDraw = 300;
    public const int LensFlares = 400;
    public const int UIDraw = 500;

    /// <summary>Callbacks added without a place come after the engine's own, in the order they were added.</summary>
    public const int Unplaced = 10_000;
}
