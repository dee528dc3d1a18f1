using Engine.Tests.Objects;

namespace Engine.Tests.FrameLoop;

public class BehaviourCallbackTests : EngineTest
{
    // Each case has its own types and callback names, so no earlier test can have bound them.
    public sealed class MadeBeforeTheCallback : Behaviour
    {
        public string? heard;

        void OnBumpedEarly(string by) => heard = by;
    }

    public sealed class MadeAfterTheCallback : Behaviour
    {
        public string? heard;

        void OnBumpedLate(string by) => heard = by;
    }

    public sealed class Deaf : Behaviour;

    [Fact]
    public void FirstCallOnATypeAlreadyMadeAllocatesNothingWhicheverCameFirst()
    {
        var early = new GameObject("early").AddComponent<MadeBeforeTheCallback>();
        var earlyBump = new BehaviourCallback<string>("OnBumpedEarly");
        var lateBump = new BehaviourCallback<string>("OnBumpedLate");
        var late = new GameObject("late").AddComponent<MadeAfterTheCallback>();
        var deaf = new GameObject("deaf").AddComponent<Deaf>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var calls = (earlyBump.Invoke(early, "crate"), lateBump.Invoke(late, "wall"), lateBump.Invoke(deaf, "floor"));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((true, true, false), calls);
        Assert.Equal(("crate", "wall"), (early.heard, late.heard));
        Assert.Equal(0, allocated);
    }
}
