/*
 * Checks how character containers gather their parts from a hierarchy, and what happens to
 * attached objects such as effects and masks. The enemy and companion tests call Initialize
 * themselves, while the player container has its parts right after being instantiated. Child
 * builds the small hierarchies, whose order and active flags decide what is found. The remaining
 * tests cover detaching effects, binding a mask's bones to a character and drawing a random body
 * part.
 */
using System.Numerics;
using Engine;
using Engine.AI;
using Engine.Animation;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Characters;

public class CharacterContainerTests
{
    /// <summary>
    /// The child keeps its local values, so it sits at the parent's origin. It is switched off only
    /// after it has been attached.
    /// </summary>
    static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.SetActive(active);
        return child;
    }

    [Fact]
    public void Initialize_takes_the_root_parts_and_the_last_active_magazine_node_of_each_name()
    {
        using var fixture = new SceneFixture();
        var enemy = new GameObject("Enemy");
        var animator = enemy.AddComponent<Animator>();
        var agent = enemy.AddComponent<NavMeshAgent>();
        var hand = Child(enemy, "Hand");
        Child(hand, "ClipFingerObject");
        // Walking the hierarchy from the top, this node comes after the one under Hand, so it is
        // the one that must win.
        var last = Child(enemy, "ClipFingerObject");
        var pistol = Child(hand, "ClipFingerObjectPistol");
        Child(enemy, "ClipFingerObjectRight", active: false);
        var container = enemy.AddComponent<EnemyAi_Container>();

        container.Initialize();

        Assert.Same(animator, container.Anim);
        Assert.Same(agent, container.NavAgent);
        Assert.Null(container.RigidBody);
        Assert.Same(last.transform, container.MagazineObjectLeft);
        Assert.Same(pistol.transform, container.MagazineObjectLeftPistol);
        // A node of the right name exists but is inactive, so it must be ignored.
        Assert.Null(container.MagazineObjectRight);
        Assert.Null(container.MagazineObjectRightPistol);
    }

    [Fact]
    public void A_container_told_not_to_collect_keeps_what_was_prepared()
    {
        using var fixture = new SceneFixture();
        var companion = new GameObject("Companion");
        companion.AddComponent<Animator>();
        Child(companion, "ClipFingerObject");
        var prepared = new GameObject("Prepared").transform;
        var container = companion.AddComponent<CompanionAi_Container>();
        container.DontCollectComponents = true;
        container.MagazineObjectLeft = prepared;

        container.Initialize();

        Assert.Same(prepared, container.MagazineObjectLeft);
        // The animator is on the object and the field was empty, so the flag stops the whole
        // collection, not just the overwriting of fields already filled.
        Assert.Null(container.Anim);
    }

    [Fact]
    public void The_player_container_collects_its_parts_when_made_and_looks_for_colour_grading_once()
    {
        using var fixture = new SceneFixture();
        var template = new GameObject("Player");
        var look = Child(template, "Camera");
        look.AddComponent<Look>();
        look.AddComponent<Camera>();
        Child(template, "Control").AddComponent<PlayerControl>();
        template.AddComponent<DeadPostEffect>();
        template.AddComponent<BoxCollider>();
        Child(template, "Hips").AddComponent<SphereCollider>();
        Child(template, "ClipFingerObjectRight");
        template.AddComponent<PlayerContainer>();

        // The template is complete before it is copied, so the copy has its children and colliders
        // from the start and needs no Initialize call.
        var player = EngineObject.Instantiate(template).GetComponent<PlayerContainer>()!;

        Assert.Same(player.transform.Find("Camera")!.gameObject, player.LookGo);
        Assert.Same(player.LookGo!.GetComponent<Look>(), player.LookSc);
        Assert.Same(player.LookGo.GetComponent<Camera>(), player.PlayerCamera);
        Assert.Equal("Control", player.PlayerControlGo!.name);
        Assert.Null(player.InventorySc);
        // One collider is on the root and one on the Hips child, so the search has to cover both
        // levels.
        Assert.Equal(2, player.BodyColliders.Length);
        Assert.Equal("ClipFingerObjectRight", player.MagazineObjectRight!.name);

        Runtime.Tick(0.02f);
        // The first tick spends the single search and finds nothing. The volume added next must
        // therefore go unnoticed on the second tick, yet remain in existence.
        Assert.True(player._checkForAditionalEffects);
        Assert.Null(player.ColorGradingSc);
        var grading = player.LookGo.AddComponent<PostProcessVolume>();
        Runtime.Tick(0.02f);
        Assert.Null(player.ColorGradingSc);
        Assert.True(grading.Exists());
    }

    [Fact]
    public void Running_effects_are_detached_before_the_character_goes()
    {
        using var fixture = new SceneFixture();
        var character = new GameObject("Remote");
        // The effect is inactive and two levels down, so a search of direct children or of active
        // objects alone would miss it.
        var smoke = Child(Child(character, "Weapon"), "Smoke", active: false);
        smoke.AddComponent<TurnOffParticles>();
        var container = character.AddComponent<CharacterContainer>();

        container.UnparentObjectsOnDestroy();

        Assert.Null(smoke.transform.parent);
    }

    [Fact]
    public void A_mask_binds_its_bones_to_the_character_bones_of_the_same_name()
    {
        using var fixture = new SceneFixture();
        var loader = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var character = new GameObject("Character");
        var rig = HumanoidRig.Build(character.transform);
        var mask = loader.LoadObject<GameObject>("Mask_Clown")!;
        // An extra child under the mask's head bone shows that whatever hangs on a bone moves
        // along with it.
        var stray = Child(mask.transform.Find("Head")!.gameObject, "Jaw");
        var wearer = mask.GetComponent<MirrorAnimationWeight>()!;

        wearer.SetBones(character.GetComponentsInChildren<Transform>());

        var head = rig[(int)HumanBodyBones.Head]!;
        // The mask's bone now hangs under the character's bone of the same name, with neutral
        // position and scale so that it follows it exactly.
        var maskHead = head.Find("Head")!;
        Assert.Equal((Vector3.Zero, Vector3.One), (maskHead.localPosition, maskHead.localScale));
        Assert.Equal("Mask", maskHead.GetChild(0).name);
        Assert.Same(maskHead, stray.transform.parent);

        wearer.RemoveItem();
        // The removal is checked after a tick. The bone has left the mask's own hierarchy, so
        // destroying the mask object alone would leave it on the character.
        Runtime.Tick(0.02f);
        Assert.Null(head.Find("Head"));
        Assert.False(mask.Exists());
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_random_body_part_can_be_any_collider_and_is_none_without_colliders()
    {
        using var fixture = new SceneFixture();
        var bare = new GameObject("Bare").AddComponent<PlayerContainer>();
        Assert.Null(bare.GetRandomBodyPartWithCollider());
        var player = new GameObject("Player");
        var parts = new[] { "Head", "Chest", "Legs" }.Select(n => Child(player, n)).ToList();
        parts.ForEach(p => p.AddComponent<BoxCollider>());
        var container = player.AddComponent<PlayerContainer>();

        // With three equally likely parts, the chance that 200 draws miss one is below 1e-34, so a
        // missing part means it cannot be drawn, for instance through a wrong index bound.
        var drawn = Enumerable.Range(0, 200).Select(_ => container.GetRandomBodyPartWithCollider()).ToHashSet();

        Assert.Equal(parts.ToHashSet(), drawn!);
    }
}

