/*
 * Copies objects that are already registered with physics, navigation, animation or behaviour
 * trees, and checks that copy and original then act independently. The tests follow one pattern:
 * set up an original, let it become live, instantiate it, then change one of the two and look at
 * both. Colliders and bodies are observed through raycasts and positions, the other components
 * through their own state. Physics and agent tests place copies at another x, so that a ray or a
 * distance tells which of the two was found.
 */
using System.Numerics;
using Engine.AI;
using Engine.Animation;
using Engine.Tests.Navigation;
using Engine.Tests.Physics;
using Engine.Toolkit.BehaviorTrees;
using static Engine.Toolkit.BehaviorTrees.TreeBuilder;

namespace Engine.Tests.Objects;

/// <summary>Copies of live objects register afresh and never share the original's engine state.</summary>
public sealed class CopyLiveObjectTests : PhysicsTest
{
    public static TheoryData<string> ColliderKinds => ["box", "sphere", "capsule", "controller", "mesh"];

    /// <summary>
    /// A name without an arm of its own falls through to the mesh collider; "mesh" takes that way.
    /// </summary>
    static Collider AddCollider(GameObject go, string kind) => kind switch
    {
        "box" => go.AddComponent<BoxCollider>(),
        "sphere" => go.AddComponent<SphereCollider>(),
        "capsule" => go.AddComponent<CapsuleCollider>(),
        "controller" => go.AddComponent<CharacterController>(),
        _ => AddMesh(go),
    };

    static MeshCollider AddMesh(GameObject go)
    {
        var mesh = go.AddComponent<MeshCollider>();
        mesh.sharedMesh = Engine.Rendering.Mesh.GetPrimitive(Engine.Rendering.PrimitiveType.Cube);
        return mesh;
    }

    /// <summary>
    /// Casts along +z at height 0 from z -10 to z 40, so whatever crosses y 0 at the given x is
    /// struck.
    /// </summary>
    static bool HitsAt(float x, out Collider? hit)
    {
        var found = Engine.Physics.Raycast(new Vector3(x, 0f, -10f), Vector3.UnitZ, out var info, 50f);
        hit = info.collider;
        return found;
    }

    [Theory]
    [MemberData(nameof(ColliderKinds))]
    public void ACopyOfALiveColliderIsHitAndDisablingItLeavesTheOriginalHit(string kind)
    {
        var original = AddCollider(Place("original", Vector3.Zero), kind);
        Ticks(1);
        Assert.True(HitsAt(0f, out _));

        // Five units apart, the ray at one x can't strike the collider at the other, and a hit
        // names its owner without doubt.
        var copy = GameObject.Instantiate(original.gameObject, new Vector3(5f, 0f, 0f), Quaternion.Identity).GetComponent<Collider>()!;
        Ticks(1);
        Assert.True(HitsAt(5f, out var copyHit));
        Assert.Same(copy, copyHit);

        // Disabling the copy must take out its own registration. Had the two shared one, the ray
        // at x 0 would now miss as well.
        copy.gameObject.SetActive(false);
        Ticks(1);
        Assert.False(HitsAt(5f, out _));
        Assert.True(HitsAt(0f, out var originalHit));
        Assert.Same(original, originalHit);
    }

    [Fact]
    public void ACopiedPlayerIsHitFallsAndLeavesTheOriginalUntouchedWhenDisabled()
    {
        // The centre at -0.5 and a height of 1 put the top of the floor at y 0.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), name: "floor");
        var player = Place("player", new Vector3(0f, 1f, 0f));
        player.AddComponent<CharacterController>();
        var body = player.AddComponent<Rigidbody>();
        // The player is kinematic and stays at its height, so the falling is left to the crate.
        body.isKinematic = true;
        // The player has a controller and a child box at the same place. The ray may meet either,
        // which is why the checks below compare the root object of the hit.
        var hitBox = new GameObject("hit box").AddComponent<BoxCollider>();
        hitBox.transform.SetParent(player.transform, false);
        var crate = Place("crate", new Vector3(0f, 3f, 5f));
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        Ticks(5);

        var playerCopy = GameObject.Instantiate(player, new Vector3(6f, 1f, 0f), Quaternion.Identity);
        var crateCopy = GameObject.Instantiate(crate, new Vector3(6f, 3f, 5f), Quaternion.Identity);
        Ticks(60);

        Assert.True(crateCopy.transform.position.Y < 1f, $"the copied crate stands at {crateCopy.transform.position.Y}");
        Assert.True(crate.transform.position.Y < 1f);
        // Twelve units from z -10 end at z 2, short of the crate at z 5, so the player copy is
        // what the ray can reach.
        Assert.True(Engine.Physics.Raycast(new Vector3(6f, 1f, -10f), Vector3.UnitZ, out var hit, 12f));
        Assert.Same(playerCopy, hit.collider!.transform.root.gameObject);

        playerCopy.SetActive(false);
        crateCopy.SetActive(false);
        Ticks(2);
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 1f, -10f), Vector3.UnitZ, out hit, 12f));
        Assert.Same(player, hit.collider!.transform.root.gameObject);
        Assert.False(Engine.Physics.Raycast(new Vector3(6f, 1f, -10f), Vector3.UnitZ, 12f));
        // The crate lies below y 1 by now. It can rise above that again just if its body is still
        // simulated after the copy was switched off.
        crate.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 400f, 0f), ForceMode.Impulse);
        Ticks(3);
        Assert.True(crate.transform.position.Y > 1f, "the original crate still takes part in the simulation");
    }

    [Fact]
    public void ACopiedAgentWalksItsOwnPathAndTheOriginalKeepsItsOwn()
    {
        // The level has to stand before the bake, which builds the walkable surface from it.
        TwoFloorLevel.Build();
        NavMesh.Bake(new NavMeshBuildSettings { voxelSize = 0.2f });
        var original = Place("agent", new Vector3(8f, 0f, -5f)).AddComponent<NavMeshAgent>();
        // The original gets its path before it is copied, so the copy's missing path below shows
        // that paths don't carry over.
        Assert.True(original.SetDestination(new Vector3(8f, 0f, 5f)));
        var copy = GameObject.Instantiate(original.gameObject, new Vector3(6f, 0f, -5f), Quaternion.Identity).GetComponent<NavMeshAgent>()!;

        Assert.True(copy.isOnNavMesh);
        Assert.False(copy.hasPath);
        Assert.True(copy.SetDestination(new Vector3(6f, 0f, -8f)));
        // 200 frames of 0.05 s make 10 s, in which the original covers 10 m along x 8 and the copy
        // 3 m along x 6 in the opposite direction.
        Ticks(200, 0.05f);

        Assert.True(Vector3.Distance(original.transform.position, new Vector3(8f, 0f, 5f)) < 0.6f);
        Assert.True(Vector3.Distance(copy.transform.position, new Vector3(6f, 0f, -8f)) < 0.6f);
    }

    [Fact]
    public void ACopiedAnimatorStartsFromTheDefaultStateAndPlaysApart()
    {
        var controller = new AnimatorController("c");
        var layer = controller.AddLayer("Base Layer");
        // Idle is added first and so becomes the default state, the one the copy is expected to
        // start in.
        layer.AddState("Idle", Clip("Idle"));
        layer.AddState("Run", Clip("Run"));
        var original = new GameObject("character").AddComponent<Animator>();
        original.runtimeAnimatorController = controller;
        original.Play("Run");
        // Puts the original in Run before the copy is made; a copy that took over the current
        // state would then not report Idle.
        Ticks(1);

        var copy = GameObject.Instantiate(original);
        Ticks(1);
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // The two swap states in the same frame, so a shared state machine would give a wrong
        // answer for at least one of them.
        copy.Play("Run");
        original.Play("Idle");
        Ticks(1);
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.True(original.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void ACopiedLegacyAnimationHasItsOwnStates()
    {
        var original = new GameObject("door").AddComponent<Engine.Animation.Animation>();
        original.AddClip(Clip("Open"), "Open");
        original.Play("Open");
        var copy = GameObject.Instantiate(original);

        // Stops the copy while the original plays. Playing "Open" on the copy afterwards succeeds
        // because the clip came along, though under a state object of its own.
        copy.Stop();
        Assert.True(original.IsPlaying("Open"));
        Assert.True(copy.Play("Open"));
        Assert.NotSame(original["Open"], copy["Open"]);
    }

    [Fact]
    public void ACopiedBehaviourTreeRunsItsOwnCopyOfTheTree()
    {
        // No frame is ticked in this test: the trees are judged by the state that adding and
        // copying leave them in.
        BehaviorManager.UpdateInterval = UpdateIntervalType.Manual;
        var original = new GameObject("actor").AddComponent<BehaviorTree>();
        original.ExternalBehavior = new ExternalBehavior(Tree(Leaf<Toolkit.BehaviorTreeTests.RunForever>()), "patrol");
        var copy = GameObject.Instantiate(original);

        Assert.NotNull(copy.ExternalBehavior);
        Assert.NotSame(original.ExternalBehavior, copy.ExternalBehavior);
        // Both owners are checked, since a copy that took over the original's tree would also
        // change the owner seen from the original.
        Assert.Same(copy, copy.ExternalBehavior!.Owner);
        Assert.Same(original, original.ExternalBehavior!.Owner);
        Assert.True(copy.IsRunning);
        copy.gameObject.SetActive(false);
        Assert.True(original.IsRunning);
    }

    /// <summary>
    /// Makes a looping one-second clip without curves; the tests look at names and play state, and
    /// looping keeps a clip from running out.
    /// </summary>
    static AnimationClip Clip(string name)
    {
        var clip = new AnimationClip(name) { loop = true };
        clip.SetLength(1f);
        return clip;
    }
}
