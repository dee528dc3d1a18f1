/*
 * Plays a one-second door clip made of property curves through an Animation component and through
 * an Animator, and checks the values written to a transform and a light. DoorSwing makes the clip,
 * Door the objects it moves, and Frames advances the time; the expected values fit a tenth of a
 * second per frame.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public sealed class AnimationComponentTests : AnimationTest
{
    static AnimationClip DoorSwing()
    {
        var clip = Clip("Open", 1f, loop: false);
        // Curve paths start below the object that carries the component, so they must match the
        // names and nesting built in Door.
        clip.SetCurve("Hinge", typeof(Transform), "localEulerAngles.y", AnimationCurve.Linear(0, 0, 1, 90));
        clip.SetCurve("Hinge/Lamp", typeof(Light), "intensity", AnimationCurve.Linear(0, 0, 1, 2));
        clip.SetCurve("Hinge/Lamp", typeof(Light), "enabled", AnimationCurve.Linear(0, 0, 1, 1));
        return clip;
    }

    static (Engine.Animation.Animation animation, Transform hinge, Light lamp) Door()
    {
        var door = new GameObject("Door");
        var hinge = new GameObject("Hinge").transform;
        hinge.SetParent(door.transform, false);
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.transform.SetParent(hinge, false);
        var animation = door.AddComponent<Engine.Animation.Animation>();
        animation.playAutomatically = false;
        animation.AddClip(DoorSwing(), "Open");
        return (animation, hinge, lamp);
    }

    [Fact]
    public void A_property_clip_moves_transforms_and_component_values_and_holds_its_end()
    {
        var (animation, hinge, lamp) = Door();
        Assert.True(animation.Play("Open"));

        // Half the clip gives 0.5 x 90 = 45 degrees and 0.5 x 2 = intensity 1; the enabled curve,
        // near 0.5, must not switch the light on yet.
        Frames(5);
        Assert.Equal(45f, hinge.localEulerAngles.Y, 2);
        Assert.Equal(1f, lamp.intensity, 3);
        Assert.False(lamp.enabled);
        Assert.True(animation.IsPlaying("Open"));

        // Fifteen frames in total pass the clip's end, so it stops without resetting what it
        // wrote.
        Frames(10);
        Assert.Equal(90f, hinge.localEulerAngles.Y, 2);
        Assert.True(lamp.enabled);
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void Playing_an_unknown_clip_is_refused()
    {
        var (animation, _, _) = Door();
        Assert.False(animation.Play("Close"));
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void An_animator_drives_property_curves_of_its_states_too()
    {
        var controller = new AnimatorController("Door");
        controller.AddLayer("Base Layer").AddState("Open", DoorSwing());
        var (animation, hinge, _) = Door();
        // The Animation component stays idle here, as Door turns off automatic play, so the hinge
        // moves by the controller's only state, entered without a Play call.
        var animator = animation.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        Frames(5);

        Assert.Equal(45f, hinge.localEulerAngles.Y, 2);
    }
}
