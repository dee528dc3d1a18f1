namespace Engine;

/// <summary>Hooks physics into the frame: poses are read as each frame starts, and each fixed step simulates and sends contact events.</summary>
internal static class PhysicsLoop
{
    public static void Install()
    {
        Runtime.AddStage(FrameStage.Input, StageOrder.PhysicsSync, PhysicsWorld.SyncAll);
        Runtime.AddStage(FrameStage.FixedPhysics, StageOrder.PhysicsStep, Step);
        Runtime.ResetCallbacks += Reset;
    }

    static void Step()
    {
        PhysicsWorld.SyncAll();
        PhysicsWorld.EnsureStaticTree();
        ContactEvents.BeginStep();
        Simulation.Step(Time.fixedDeltaTime);
        ContactEvents.EndStep();
    }

    static void Reset()
    {
        Simulation.Reset();
        ContactEvents.Reset();
        PhysicsWorld.Reset();
        Physics.ResetSettings();
    }
}
