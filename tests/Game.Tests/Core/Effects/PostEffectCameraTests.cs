/*
 * Tests PostEffectCamera's static component copy and the removal of its own helper object on the
 * first frame.
 */
using Engine;

namespace Game.Tests.Effects;

public class PostEffectCameraTests
{
    [Fact]
    public void A_copy_takes_every_field_of_the_original_but_stays_on_its_own_object()
    {
        using var scene = new EffectsScene();
        var original = new GameObject("Original").AddComponent<SlowMotion>();
        original.Duration = 3f;
        original._scaleFactor = 0.25f;
        var destination = new GameObject("Destination");

        var copy = PostEffectCamera.GetCopyOf(original, destination);

        // Both fields were given distinct values beforehand, so the match has to come from
        // copying.
        Assert.Equal((3f, 0.25f), (copy.Duration, copy._scaleFactor));
        Assert.Same(destination, copy.gameObject);
    }

    [Fact]
    public void The_helper_removes_its_own_object_when_the_scene_starts()
    {
        using var scene = new EffectsScene();
        var helper = new GameObject("PostEffectCamera");
        helper.AddComponent<PostEffectCamera>();

        EffectsScene.Run(1);

        // A C# reference remains non-null after the object is destroyed, hence the check through
        // Exists.
        Assert.False(helper.Exists());
    }
}
